using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.World;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Resources.Building;

/// <summary>
/// A floor: the empty ring and skill holder, the pass trigger under the ring, the stretch of pole
/// down to the next floor (the goal floor has none: the pole ends there), and a gold halo that
/// only the goal floor shows.
/// </summary>
public sealed class TQ_Building
{
    [Resource(World.TQ_Building.TemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("TQ_Building");
        root.AddComponent<World.TQ_Building>();
        // The still pieces and pole of a floor go to the screen as one draw per material.
        root.AddComponent<MeshBatch>();
        Child(root, World.TQ_Building.AnnulusChild);
        Child(root, World.TQ_Building.SkillpointChild);

        // Under the ring, wide enough for the ball's whole band: reached only through a gap.
        var pass = Child(root, World.TQ_Building.ColliderChild);
        pass.Tag = World.TQ_Building.PassTag;
        pass.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        var box = pass.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.6f, 0.1f, 2.6f);

        var pole = Child(root, World.TQ_Building.PoleChild);
        pole.Transform.LocalPosition = new Vector3(0f, -World.TQ_Building.FloorSpacing / 2f, 0f);
        Render(pole, ProceduralMeshes.Cylinder(SegmentModel.PoleRadius - 0.02f, World.TQ_Building.FloorSpacing, 40), new Material(new Color(0.72f, 0.74f, 0.86f)) { Name = "Pole", Emission = new Color(0.03f, 0.03f, 0.06f) });

        var goal = Child(root, World.TQ_Building.GoalChild);
        var halo = new RingSectorShape(SegmentModel.OuterRadius + 0.08f, SegmentModel.OuterRadius + 0.3f, 0.12f, 0f, 360f, 0.04f, ArcStepDegrees: 4f, BevelSegments: 2);
        Render(goal, RingSectorMesh.Create(halo), new Material(new Color(1f, 0.72f, 0.12f)) { Name = "Goal", Emission = new Color(0.55f, 0.3f, 0.02f) });
        Sparkles(goal);

        // The pole stops at the goal floor; a glowing cap fills its centre like a target.
        Render(Child(goal, "Cap"), ProceduralMeshes.Cylinder(SegmentModel.PoleRadius + 0.01f, 0.27f, 40), new Material(new Color(1f, 0.96f, 0.78f)) { Name = "GoalCap", Emission = new Color(0.5f, 0.42f, 0.2f) });
        goal.SetActive(false);
        return root;
    }

    // Gold motes rising round the goal floor's rim, so the end of the tower looks like a prize.
    private static void Sparkles(GameObject goal)
    {
        var spot = ModelParts.Child(goal, "Sparkles", new Vector3(0f, 0.1f, 0f));
        spot.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var sparkles = ModelParts.Particles(spot, new Color(1f, 0.85f, 0.35f));
        sparkles.Shape = ParticleShape.Cone;
        sparkles.ShapeRadius = SegmentModel.OuterRadius + 0.15f;
        sparkles.ConeAngle = 8f;
        sparkles.RateOverTime = 40f;
        sparkles.StartSpeed = new FloatRange(0.6f, 1.6f);
        sparkles.StartSize = new FloatRange(0.08f, 0.16f);
        sparkles.StartLifetime = new FloatRange(0.8f, 1.6f);
        sparkles.SizeOverLifetime = LifeCurve.Linear(1f, 0.3f);
        sparkles.MaxParticles = 80;
    }
}
