/*
 * Builds the ball's object: a kinematic body with a trigger sphere, its bounce animation and
 * controller, and one named child for each effect. The helpers split the effects by kind: Glow and
 * Wave attach a pulsing mesh, Flame a particle stream with a core, and Pieces a burst of shards.
 * At the end Build goes through TQ_BallManage.EffectChildren and switches those children off,
 * except "balls". That list and the child names made here must match, because the controller's
 * effects are found by name.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.Clips;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Resources.GameWorld.All;

/// <summary>
/// The ball: body, trigger sphere and controller, the holder of the skin models ("balls") and
/// every effect it shows and hides by name. It falls at x = 0.74, over the tower's angle 0.
/// </summary>
public sealed class Ball
{
    public const string Path = "GameWorld/All/Ball";
    /// <summary>
    /// Taken from the tower's models, so ball and rings keep the same distance from the axis when
    /// that value changes.
    /// </summary>
    public const float X = TerraceModels.BallAxisDistance;
    public const float RestHeight = 3f;

    private static readonly Color Fire = new(1f, 0.55f, 0.12f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color Ice = new(0.45f, 0.85f, 1f);

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("Ball");
        // At rest above the tower until a run drops it in.
        root.Transform.LocalPosition = new Vector3(X, RestHeight, 0f);
        // While the body is kinematic, forces and gravity do not move it, and a trigger reports
        // contacts without pushing back. Falling and bouncing therefore have to come from code or
        // the animation.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.Transform.InterpolatesSteps = true;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        // The radius comes from the skin model, so contacts are felt where the ball's surface is
        // drawn.
        trigger.Radius = BallSkinModel.Radius;
        var bounce = root.AddComponent<Animation>();
        bounce.PlayAutomatically = false;
        bounce.AddClip(BallBounce.Name);
        root.AddComponent<TQ_BallManage>();

        var baofa = ModelParts.Burst(Child(root, "baofa"), Fire, 60, 4f, 0.18f, 0.6f);
        baofa.PlayOnAwake = false;
        // "hudun" has radius 0.27 and "shield" 0.33, so the second encloses the first and the two
        // surfaces never coincide at rest.
        Glow(Child(root, "hudun"), ProceduralMeshes.Sphere(0.27f, 14, 22), ModelParts.Glass("hudun", new Color(1f, 0.62f, 0.25f), 0.2f, 0.8f), 0.08f);
        Glow(Child(root, "shield"), ProceduralMeshes.Sphere(0.33f, 16, 24), ModelParts.Glass("shield", Ice, 0.3f, 0.8f), 0.05f);
        Flame(Child(root, "huojian"));
        Glow(Child(root, "double"), Ring(0.3f, 0.36f), ModelParts.Solid("double", Gold, ModelParts.Scale(Gold, 0.9f)), 0.1f);
        // Left empty here; the skin's model is put in later.
        Child(root, "balls");
        Death(Child(root, "broken"));
        var shatter = Child(root, "shatter");
        Pieces(shatter, 16, [new(1f, 0.3f, 0.35f), Gold, Ice, new(0.6f, 1f, 0.5f)], 3.2f);
        Wave(ModelParts.Child(shatter, "wave", new Vector3(0f, -0.15f, 0f)), Ring(0.25f, 0.34f), Gold, 2.5f);
        var thump = Child(root, "thump");
        Wave(ModelParts.Child(thump, "wave", new Vector3(0f, -0.25f, 0f)), Ring(0.22f, 0.3f), Fire, 4f);
        var quan = Child(root, "quan");

        // Ready to smash: the ball burns. Left behind in the world as it falls, the flames draw a trail.
        var flames = ModelParts.Stream(Child(quan, "flames"), Color.White, 110f, new(0.1f, 0.45f), new(0.16f, 0.3f), new(0.22f, 0.4f), 48);
        flames.Shape = ParticleShape.Sphere;
        flames.ShapeRadius = 0.14f;
        flames.SimulationSpace = SimulationSpace.World;
        Glow(Child(quan, "halo"), ProceduralMeshes.Sphere(0.3f, 12, 20), ModelParts.Glass("quan", Color.White, 0.45f, 1f), 0.12f);

        // Must run after all the children exist: a listed name with no direct child of that name
        // stops the build with a null reference. "balls" is skipped because hiding it would hide
        // the ball's own model.
        foreach (var name in TQ_BallManage.EffectChildren)
        {
            if (name != "balls")
            {
                root.Transform.Find(name)!.GameObject.SetActive(false);
            }
        }

        return root;
    }

    /// <summary>
    /// A full flat ring, 0 to 360 degrees, in arc steps of 6 degrees, which makes 60 steps round.
    /// </summary>
    private static Mesh Ring(float inner, float outer) =>
        RingSectorMesh.Create(new RingSectorShape(inner, outer, 0.02f, 0f, 360f, 0.008f, ArcStepDegrees: 6f, BevelSegments: 1));

    /// <summary>
    /// Sets only the swing and leaves the pulse's other settings at their defaults, unlike Wave,
    /// which also makes it expand and sets its rate.
    /// </summary>
    private static void Glow(GameObject go, Mesh mesh, Material material, float swing)
    {
        Render(go, mesh, material);
        var pulse = go.AddComponent<EffectPulse>();
        pulse.Swing = swing;
    }

    /// <summary>
    /// The swing is the same for each wave, so callers differ in mesh, colour and rate: 2.5 for the
    /// shatter and 4 for the quicker thump.
    /// </summary>
    private static void Wave(GameObject go, Mesh mesh, Color color, float rate)
    {
        Render(go, mesh, ModelParts.Glass(go.Name, color, 0.6f, 1f));
        var pulse = go.AddComponent<EffectPulse>();
        pulse.Expands = true;
        pulse.Swing = 1.5f;
        pulse.Rate = rate;
    }

    private static void Flame(GameObject go)
    {
        var flame = ModelParts.Stream(go, Fire, 90f, new(2f, 3.5f), new(0.16f, 0.28f), new(0.2f, 0.35f), 40);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        flame.Shape = ParticleShape.Cone;
        flame.ConeAngle = 12f;
        flame.ShapeRadius = 0.12f;
        // The core is a child of the turned emitter, so its 90 degrees cancel the parent's -90 and
        // the cone keeps the ball's own axes.
        var core = Child(go, "core");
        core.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Render(core, ProceduralMeshes.Cone(0.16f, 0.5f, 16), ModelParts.Glass("huojian", Gold, 0.45f, 1f));
    }

    /// <summary>The ball bursts: its pieces and sparks fly out (tinted to the skin when it is put on) behind a short white flash.</summary>
    private static void Death(GameObject go)
    {
        Pieces(go, 14, [new(0.9f, 0.9f, 0.95f), new(0.6f, 0.6f, 0.66f)], 3f);
        ModelParts.Burst(Child(go, "sparks"), Color.White, 36, 4.5f, 0.14f, 0.7f);
        // A single particle with no speed stays in place, and the curve grows it from 0.6 to 1.2
        // times its size.
        var flash = ModelParts.Burst(Child(go, "flash"), Color.White, 1, 0f, 1.6f, 0.25f);
        flash.SizeOverLifetime = LifeCurve.Linear(0.6f, 1.2f);
    }

    /// <summary>
    /// The pieces share one mesh and take the colours in turn: 16 pieces in 4 colours give 4 of
    /// each. The colour array must not be empty, since the index is a remainder by its length.
    /// </summary>
    private static void Pieces(GameObject go, int count, Color[] colors, float speed)
    {
        var burst = go.AddComponent<ShardBurst>();
        burst.Speed = speed;
        var mesh = GemMesh.Create(0.05f, 0.07f, 5);
        for (var i = 0; i < count; i++)
        {
            var color = colors[i % colors.Length];
            Render(Child(go, "piece" + i), mesh, ModelParts.Solid("piece", color, ModelParts.Scale(color, 0.25f)));
        }
    }
}
