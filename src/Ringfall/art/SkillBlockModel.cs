using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Art;

/// <summary>
/// A skill block: a trigger tagged "skillblock", a spinning emblem (first child) and a glowing
/// disc that faces the camera behind it (second child).
/// </summary>
public static class SkillBlockModel
{
    public static GameObject Build(string name, Mesh emblem, Color color)
    {
        var root = new GameObject(name) { Tag = TQ_BallManage.SkillBlockTag };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.3f, 0.4f, 0.3f);
        root.AddComponent<TQ_SkillBlock>();
        var eff = Child(root, "eff");
        Render(eff, emblem, ModelParts.Solid(name, color, ModelParts.Scale(color, 0.45f)));
        var label = Child(root, "buffmod");
        var disc = ModelParts.Child(label, "disc", new Vector3(0f, 0f, -0.12f));
        disc.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Render(disc, RingSectorMesh.Create(new RingSectorShape(0.02f, 0.2f, 0.01f, 0f, 360f, 0.004f, ArcStepDegrees: 8f, BevelSegments: 1)), ModelParts.Glass(name + "Glow", color, 0.35f, 1f));
        return root;
    }
}
