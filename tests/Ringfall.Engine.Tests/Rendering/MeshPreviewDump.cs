/*
 * Paints eight sample meshes into one picture for a person to look at, when an output folder is
 * given. The test clears a 4 by 2 grid of cells and a depth buffer, calls Draw once per mesh with
 * that cell's corner, and saves a PNG. Draw projects the vertices, skips back faces, and fills
 * each triangle pixel by pixel using weights from Edge. The only assertion is that the file
 * exists; shape and shading are judged by eye.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;

namespace Ringfall.Engine.Tests.Rendering;

/// <summary>
/// Renders the procedural meshes with a tiny software rasterizer (back faces culled, smooth normals,
/// one directional light) into RINGFALL_ART_DIR, to see the bevels and windings; off when it is not set.
/// </summary>
public sealed class MeshPreviewDump
{
    /// <summary>
    /// Side of a square cell in pixels; the whole picture is 1200 by 600.
    /// </summary>
    private const int Cell = 300;

    [Fact]
    public void SavesMeshPreviewsWhenAskedTo()
    {
        var folder = Environment.GetEnvironmentVariable("RINGFALL_ART_DIR");
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        (Mesh Mesh, Color Colour)[] meshes =
        [
            (RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, -20f, 60f, 0.05f)), new Color(1f, 0.35f, 0.4f)),
            (RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 0f, 360f, 0.05f)), new Color(0.3f, 0.7f, 1f)),
            (RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 45f, 270f, 0.08f)), new Color(1f, 0.8f, 0.2f)),
            (ProceduralMeshes.Sphere(0.6f), new Color(0.95f, 0.95f, 0.95f)),
            (PrismMesh.Create([new(0f, 0f), new(1.2f, 0f), new(1.2f, 0.6f), new(0.6f, 1.2f), new(0f, 0.6f)], 0.4f), new Color(0.3f, 0.85f, 1f)),
            (ProceduralMeshes.Box(new Vector3(0.9f, 1.2f, 0.6f)), new Color(0.9f, 0.3f, 0.3f)),
            (ProceduralMeshes.Cylinder(0.45f, 1.2f), new Color(0.7f, 0.7f, 0.75f)),
            (ProceduralMeshes.Cone(0.5f, 1f), new Color(0.5f, 0.9f, 0.4f)),
        ];
        var image = new Image(Cell * 4, Cell * 2);
        image.Clear(new Color(0.12f, 0.14f, 0.2f));
        var depth = new float[image.Width * image.Height];
        // The largest float counts as "nothing drawn yet", so the first surface at a pixel wins.
        Array.Fill(depth, float.MaxValue);
        for (var i = 0; i < meshes.Length; i++)
        {
            // Column is i % 4 and row is i / 4, so mesh 5 starts at (300, 300). The grid holds
            // eight; a ninth would land below the picture and run past the depth buffer unless the
            // image grows too.
            Draw(image, depth, meshes[i].Mesh, meshes[i].Colour, (i % 4) * Cell, (i / 4) * Cell);
        }

        Directory.CreateDirectory(folder);
        image.SavePng(Path.Combine(folder, "meshes.png"));
        Assert.True(File.Exists(Path.Combine(folder, "meshes.png")));
    }

    private static void Draw(Image image, float[] depth, Mesh mesh, Color colour, int left, int top)
    {
        var target = mesh.Bounds.Center;
        var reach = mesh.Bounds.Size.Length();
        // The eye stands 1.6 box diagonals from the centre, so large and small meshes fill their
        // cells alike: an angle of 0.6 rad shows about 0.99 of a diagonal there. It also keeps all
        // vertices in front of the eye, which the division by W below relies on.
        var eye = target + (Vector3.Normalize(new Vector3(1f, 0.9f, 0.7f)) * reach * 1.6f);
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(0.6f, 1f, 0.1f, 100f);
        var light = Vector3.Normalize(new Vector3(0.5f, 1f, 0.3f));
        var screen = new Vector3[mesh.VertexCount];
        for (var v = 0; v < screen.Length; v++)
        {
            var clip = Vector4.Transform(new Vector4(mesh.Positions[v], 1f), view);
            // Maps -1..1 to the cell, with Y turned over because rows run downward. Z keeps
            // clip.W, the distance along the view direction, for the depth test.
            screen[v] = new Vector3(left + ((clip.X / clip.W * 0.5f) + 0.5f) * Cell, top + ((0.5f - (clip.Y / clip.W * 0.5f)) * Cell), clip.W);
        }

        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var area = Edge(screen[a], screen[b], screen[c]);
            // Turning Y over makes a counter-clockwise front face negative: (0,0), (1,0), (0,-1)
            // gives -1. Zero is skipped along with the back faces, so the divisions by area below
            // never divide by zero.
            if (area >= 0f)
            {
                continue;
            }

            // The triangle's box is cut to the cell, so a mesh cannot spill into its neighbours.
            var minX = (int)MathF.Max(left, MathF.Floor(MathF.Min(screen[a].X, MathF.Min(screen[b].X, screen[c].X))));
            var maxX = (int)MathF.Min(left + Cell - 1, MathF.Ceiling(MathF.Max(screen[a].X, MathF.Max(screen[b].X, screen[c].X))));
            var minY = (int)MathF.Max(top, MathF.Floor(MathF.Min(screen[a].Y, MathF.Min(screen[b].Y, screen[c].Y))));
            var maxY = (int)MathF.Min(top + Cell - 1, MathF.Ceiling(MathF.Max(screen[a].Y, MathF.Max(screen[b].Y, screen[c].Y))));
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                    // Inside the triangle these edge values share the sign of area, so the
                    // quotients are positive and the three weights add up to 1. A negative weight
                    // means the pixel centre is outside.
                    var wa = Edge(screen[b], screen[c], p) / area;
                    var wb = Edge(screen[c], screen[a], p) / area;
                    var wc = 1f - wa - wb;
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }

                    var z = (wa * screen[a].Z) + (wb * screen[b].Z) + (wc * screen[c].Z);
                    var slot = (y * image.Width) + x;
                    if (z >= depth[slot])
                    {
                        continue;
                    }

                    depth[slot] = z;
                    var normal = Vector3.Normalize((mesh.Normals[a] * wa) + (mesh.Normals[b] * wb) + (mesh.Normals[c] * wc));
                    // Brightness runs from 0.35, for surfaces turned away from the light, up to 1.
                    var lit = 0.35f + (0.65f * MathF.Max(0f, Vector3.Dot(normal, light)));
                    // The highlight peaks where the normal lies halfway between the light and the
                    // eye. One eye direction serves the whole mesh.
                    var shine = MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, Vector3.Normalize(light + Vector3.Normalize(eye - target)))), 40f) * 0.5f;
                    image.SetPixel(x, y, new Color((colour.R * lit) + shine, (colour.G * lit) + shine, (colour.B * lit) + shine));
                }
            }
        }
    }

    /// <summary>
    /// Twice the signed area of a, b, p from X and Y alone, so the distance kept in Z has no
    /// influence.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
