/*
 * Draws particles as camera-facing quads through rlgl's immediate-style batch. Each call first
 * checks whether the drawing camera would show any particle, and only then makes the shared
 * sprite, reads the camera axes and walks the systems once per blend mode. Depth writing is off
 * between those two walks and restored afterwards, so the order of flushes and state changes
 * matters. The sprite texture lives on the GPU from the first visible particle until disposal.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Particles;

/// <summary>
/// Draws the particles of every active system as soft round quads facing the camera, inside each
/// camera's 3D pass, on the layers that camera draws: depth-tested against the meshes but not
/// writing depth, blended systems first, then additive ones.
/// </summary>
public sealed class ParticleDrawPass : IDrawPass, IDisposable
{
    private const int SpriteSize = 64;
    private Texture2D sprite;

    public DrawPhase Phase => DrawPhase.World;

    public int Order { get; init; } = 100;

    public void Draw(World world, Viewport viewport)
    {
        var systems = ParticleRegistry.Of(world).Systems;
        var camera = RenderRegistry.Current.DrawingCamera;
        // Leaving here avoids the batch flushes and state changes, and delays the texture until
        // something needs it.
        if (!AnyParticles(systems, camera))
        {
            return;
        }

        EnsureSprite();

        // Inside the 3D mode the model-view matrix is the camera's view: its rows are the camera's axes.
        var view = Rlgl.GetMatrixModelview();
        var right = new Vector3(view.M11, view.M12, view.M13);
        var up = new Vector3(view.M21, view.M22, view.M23);
        // rlgl queues vertices, so whatever is pending must go out before the depth mask changes,
        // or it would be drawn without writing depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawAll(systems, camera, ParticleBlend.Alpha, right, up);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawAll(systems, camera, ParticleBlend.Additive, right, up);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (sprite.Id != 0)
        {
            Raylib.UnloadTexture(sprite);
            sprite = default;
        }
    }

    /// <summary>
    /// With no drawing camera, every system that holds particles is shown.
    /// </summary>
    private static bool Shows(ParticleSystem system, Camera? camera) => system.ParticleCount > 0 && (camera == null || camera.Draws(system.GameObject));

    private static bool AnyParticles(IReadOnlyList<ParticleSystem> systems, Camera? camera)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (Shows(systems[i], camera))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Id 0 marks a sprite not yet made; Dispose resets it to that, so a later draw would load it
    /// again.
    /// </summary>
    private void EnsureSprite()
    {
        if (sprite.Id != 0)
        {
            return;
        }

        // White at both ends, with only alpha fading, so the vertex tint alone sets the colour and
        // the rim does not darken.
        var image = Raylib.GenImageGradientRadial(SpriteSize, SpriteSize, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(sprite, TextureFilter.Bilinear);
    }

    private void DrawAll(IReadOnlyList<ParticleSystem> systems, Camera? camera, ParticleBlend blend, Vector3 right, Vector3 up)
    {
        Rlgl.SetTexture(sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.Blend != blend || !Shows(system, camera))
            {
                continue;
            }

            // Local particles are carried to world space by the drawn transform, others already
            // hold world positions. Only the centre is transformed, so the transform's scale does
            // not change a quad's size.
            var local = system.SimulationSpace == SimulationSpace.Local;
            var toWorld = local ? system.Transform.DrawnLocalToWorld : Matrix4x4.Identity;
            foreach (ref readonly var p in system.Particles)
            {
                var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                // Half extents: a Size of 2 reaches 1 unit each way along both camera axes.
                Quad(centre, right * (p.Size * 0.5f), up * (p.Size * 0.5f), p.Color);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Sends the quads while this pass's blend and depth state still hold; left queued, they
        // could be drawn after depth writing returns.
        Rlgl.DrawRenderBatchActive();
    }

    // Counter-clockwise as the camera sees it, so back-face culling keeps it.
    private static void Quad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color)
    {
        var tint = ColorConvert.ToRaylib(color);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(centre - halfRight + halfUp, 0f, 0f);
        Vertex(centre - halfRight - halfUp, 0f, 1f);
        Vertex(centre + halfRight - halfUp, 1f, 1f);
        Vertex(centre + halfRight + halfUp, 1f, 0f);
    }

    private static void Vertex(Vector3 v, float u, float t)
    {
        // The texture coordinate goes first because rlgl stores the current one with each vertex
        // as it is added.
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
