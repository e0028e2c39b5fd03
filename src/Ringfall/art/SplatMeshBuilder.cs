using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;

namespace Ringfall.Art;

/// <summary>
/// Collects a flat, upward-facing mesh from points of a 2D drawing (x right, y away), lying
/// <paramref name="height"/> above the x–z plane.
/// </summary>
public sealed class SplatMeshBuilder(float height)
{
    private readonly MeshBuilder mesh = new();
    private readonly List<Vector3> positions = [];

    public int VertexCount => positions.Count;

    public int Vertex(Vector2 p, Color color, float extent)
    {
        var position = new Vector3(p.X, height, -p.Y);
        positions.Add(position);
        return mesh.AddVertex(position, Vector3.UnitY, new Vector2((p.X / (2f * extent)) + 0.5f, (p.Y / (2f * extent)) + 0.5f), color);
    }

    /// <summary>Adds the triangle wound so that it faces up, whichever way its corners were given.</summary>
    public void Triangle(int a, int b, int c)
    {
        var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (normal.Y >= 0f)
        {
            mesh.AddTriangle(a, b, c);
        }
        else
        {
            mesh.AddTriangle(a, c, b);
        }
    }

    public Mesh ToMesh() => mesh.ToMesh();
}
