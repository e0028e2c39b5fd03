/*
 * Assembles the object tree of one ball from its entry in SkinLooks, entirely in code. Build makes
 * the root and body, has Paint bake the skin's pattern into the sphere's vertex colours, lets
 * AddExtra attach at most one ornament, then adds the squash ring and tail parts, which start out
 * unseen. Paint asks Amount at each vertex how far to blend from the base colour to the accent,
 * and Amount shapes its waves with Step, Smooth and Hash. The class keeps no state between calls,
 * so each Build gives a separate tree.
 */
using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.Clips;

namespace Ringfall.Art;

/// <summary>
/// Builds a ball skin: a painted sphere with its glow and extras, the squash ring under it
/// ("Bottom/Anim"), the quick tail shown on rapid drops ("Tail/quickTail") and the trail holder ("Tail/TW").
/// </summary>
public static class BallSkinModel
{
    public const float Radius = TerraceModels.BallRadius;

    public static GameObject Build(int id)
    {
        var name = $"TQ_Ball_{id}";
        var look = SkinLooks.ById[id];
        var root = new GameObject(name);
        root.AddComponent<TQ_Ball>().Colour = look.Base;
        var body = SceneChildren.Child(root, "Body");
        // A Glow of zero or less gives black emission, so the body adds no light of its own.
        var glow = look.Glow > 0f ? ModelParts.Scale(look.Accent, look.Glow) : Color.Black;
        SceneChildren.Render(body, Paint(ProceduralMeshes.Sphere(Radius, 20, 32), look), new Material(Color.White) { Name = name, Emission = glow });
        AddExtra(root, look);

        var bottom = ModelParts.Child(root, "Bottom", new Vector3(0f, -Radius + 0.01f, 0f));
        var squash = SceneChildren.Child(bottom, "Anim");
        SceneChildren.Render(squash, RingSectorMesh.Create(new RingSectorShape(Radius * 0.8f, Radius * 1.3f, 0.01f, 0f, 360f, 0.004f)), ModelParts.Glass("Squash", look.Accent, 0.55f));
        // At zero scale the ring cannot be seen until something enlarges it. The clip below is
        // only registered, and with PlayAutomatically off it waits to be started.
        squash.Transform.LocalScale = Vector3.Zero;
        var animation = squash.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(BallSquash.Name);

        var tail = SceneChildren.Child(root, "Tail");
        var quick = ModelParts.Child(tail, "quickTail", new Vector3(0f, Radius * 2.2f, 0f));
        quick.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        // Turned over, the cone's tip sits in the ball and its wide end melts away above it.
        SceneChildren.Render(quick, ModelParts.FadeAlongY(ProceduralMeshes.Cone(Radius * 0.9f, Radius * 4f, 20), 0f, 1f), ModelParts.Glass("QuickTail", look.Accent, 0.6f, 0.9f));
        // Starts inactive, so the cone stays hidden until other code activates it.
        quick.SetActive(false);
        SceneChildren.Child(tail, "TW");
        return root;
    }

    /// <summary>Colours every vertex of the sphere by the skin's pattern.</summary>
    public static Mesh Paint(Mesh sphere, SkinLook look)
    {
        var positions = sphere.Positions;
        var colors = new Color[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var n = Vector3.Normalize(positions[i]);
            // Fakes light from above: the factor is 1 at the top, 0.88 at the equator and 0.76 at
            // the bottom.
            var shade = 0.88f + (0.12f * n.Y);
            var c = ModelParts.Mix(look.Base, look.Accent, Amount(look, n));
            colors[i] = new Color(MathF.Min(c.R * shade, 1f), MathF.Min(c.G * shade, 1f), MathF.Min(c.B * shade, 1f));
        }

        // The colours go into the mesh that was passed in, and that same instance is returned, so
        // a sphere shared between skins would take the last pattern painted.
        sphere.SetColors(colors);
        return sphere;
    }

    /// <summary>How much of the accent colour shows at the surface direction <paramref name="n"/>, 0..1.</summary>
    public static float Amount(SkinLook look, Vector3 n)
    {
        var lon = MathF.Atan2(n.Z, n.X);
        // Rounding can leave a normalised Y slightly past 1, where Asin would return NaN; the
        // clamp prevents that.
        var lat = MathF.Asin(Math.Clamp(n.Y, -1f, 1f));
        // Longitude jumps from π to -π at the back of the ball. Sine patterns such as Stripes meet
        // there only for a whole-number frequency; 2.5 would put full accent against plain base
        // colour.
        var k = look.Frequency;
        return look.Pattern switch
        {
            SkinPattern.Stripes => Step(MathF.Sin(lon * k)),
            SkinPattern.Bands => Step(MathF.Sin(lat * k * 2f)),
            SkinPattern.Dots => Step(MathF.Cos(lon * k) * MathF.Cos(lat * k) - 0.55f),
            SkinPattern.Swirl => Step(MathF.Sin((lon * k) + (lat * 6f))),
            SkinPattern.Checker => Step(MathF.Sin(lon * k) * MathF.Sin(lat * k * 2f)),
            SkinPattern.Marble => Smooth(MathF.Sin((n.X * 9f) + (4f * MathF.Sin((n.Y * 7f) + (n.Z * 3f))))),
            SkinPattern.Stars => Step(Hash(n * (k * 3f)) - 0.9f),
            SkinPattern.Half => Step(n.Y),
            SkinPattern.Gradient => (n.Y + 1f) * 0.5f,
            _ => 0f,
        };
    }

    /// <summary>
    /// Turns a wave into a mask with a narrow soft edge: 0 up to about -0.083, 0.5 at zero and 1
    /// from about 0.083. Subtracting a constant before the call, as Dots does with 0.55, shrinks
    /// the accented area.
    /// </summary>
    private static float Step(float v) => Math.Clamp((v * 6f) + 0.5f, 0f, 1f);

    /// <summary>
    /// Maps -1..1 to 0..1 and squares it, so the base colour dominates: an input of 0 gives 0.25,
    /// not 0.5.
    /// </summary>
    private static float Smooth(float v) => (v + 1f) * 0.5f * ((v + 1f) * 0.5f);

    /// <summary>
    /// Repeatable pseudo-random value from 0 to 1, the same for all points in one unit cell. Stars
    /// shows no accent in cells below about 0.817 and full accent from about 0.983.
    /// </summary>
    private static float Hash(Vector3 p)
    {
        var cell = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
        var h = MathF.Sin(Vector3.Dot(cell, new Vector3(12.9898f, 78.233f, 37.719f))) * 43758.5453f;
        return h - MathF.Floor(h);
    }

    private static void AddExtra(GameObject root, SkinLook look)
    {
        switch (look.Extra)
        {
            case SkinExtra.Ring:
                var ring = SceneChildren.Child(root, "Ring");
                ring.Transform.LocalEulerAngles = new Vector3(20f, 0f, 12f);
                SceneChildren.Render(ring, RingSectorMesh.Create(new RingSectorShape(Radius * 1.35f, Radius * 1.75f, 0.015f, 0f, 360f, 0.006f)), ModelParts.Solid("Ring", look.Accent, ModelParts.Scale(look.Accent, 0.5f)));
                break;
            case SkinExtra.Crown:
                var crown = ModelParts.Child(root, "Crown", new Vector3(0f, Radius * 0.85f, 0f));
                for (var i = 0; i < 5; i++)
                {
                    // Five spikes stand 72° apart on a circle of 0.45 radii. The sphere's surface
                    // there is about 0.89 radii high, so origins at 0.85 lie just beneath it and
                    // leave no gap.
                    var angle = i * MathF.Tau / 5f;
                    var spike = ModelParts.Child(crown, "Spike", new Vector3(MathF.Cos(angle) * Radius * 0.45f, 0f, MathF.Sin(angle) * Radius * 0.45f));
                    SceneChildren.Render(spike, ProceduralMeshes.Cone(Radius * 0.14f, Radius * 0.5f, 10), ModelParts.Solid("Crown", look.Accent, ModelParts.Scale(look.Accent, 0.4f)));
                }

                break;
            case SkinExtra.Halo:
                var halo = SceneChildren.Child(root, "Halo");
                SceneChildren.Render(halo, ProceduralMeshes.Sphere(Radius * 1.3f, 14, 22), ModelParts.Glass("Halo", look.Accent, 0.22f, 0.9f));
                break;
            case SkinExtra.Sparkles:
                var sparks = ModelParts.Particles(SceneChildren.Child(root, "Sparkles"), look.Accent);
                sparks.Shape = ParticleShape.Sphere;
                sparks.ShapeRadius = Radius;
                sparks.RateOverTime = 14f;
                sparks.StartLifetime = new FloatRange(0.4f, 0.8f);
                sparks.StartSpeed = new FloatRange(0.1f, 0.3f);
                sparks.StartSize = new FloatRange(0.05f, 0.09f);
                sparks.SimulationSpace = SimulationSpace.World;
                // Fourteen sparks a second living at most 0.8 seconds keep about 11 alive, so this
                // cap leaves headroom; raise it along with the rate or lifetime.
                sparks.MaxParticles = 16;
                break;
        }
    }
}
