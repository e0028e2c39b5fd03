using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>Small scenes laid out like the game's: the ball at x = 0.74, rings of segments about the Y axis.</summary>
internal static class TowerBuilder
{
    public const float BallX = 0.74f;

    /// <summary>A body named "ball" with a journal and, on a child "sphere", a trigger sphere.</summary>
    public static Rigidbody Ball(List<string> journal, float y, float radius = 0.2f, float bounceSpeed = 0f)
    {
        var root = new GameObject("ball");
        root.Transform.Position = new Vector3(BallX, y, 0f);
        var body = root.AddComponent<Rigidbody>();
        var log = root.AddComponent<TriggerLog>();
        log.Journal = journal;
        log.BounceSpeed = bounceSpeed;
        var sphere = new GameObject("sphere");
        sphere.Transform.SetParent(root.Transform, false);
        var collider = sphere.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        return body;
    }

    /// <summary>
    /// A floor named <paramref name="name"/> under <paramref name="tower"/>: one solid segment per
    /// (start, sweep), each turned to its start angle, named "name.index" and <paramref name="height"/>
    /// thick in the world (half its own height, scaled by half in Y as the game's segments are),
    /// and a pass box "Collider" under the ring. With a journal, the segments log their contacts.
    /// </summary>
    public static GameObject Floor(Transform tower, string name, float y, List<string>? journal, float height, params (float Start, float Sweep)[] segments)
    {
        var floor = new GameObject(name);
        floor.Transform.SetParent(tower, false);
        floor.Transform.LocalPosition = new Vector3(0f, y, 0f);
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = new GameObject($"{name}.{i}") { Tag = "Terrace" };
            segment.Transform.SetParent(floor.Transform, false);
            segment.Transform.LocalEulerAngles = new Vector3(0f, segments[i].Start, 0f);
            segment.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
            var sector = segment.AddComponent<SectorCollider>();
            sector.Sweep = segments[i].Sweep;
            sector.Height = height * 2f;
            if (journal != null)
            {
                segment.AddComponent<TriggerLog>().Journal = journal;
            }
        }

        var pass = new GameObject("Collider") { Tag = "PassCollider" };
        pass.Transform.SetParent(floor.Transform, false);
        pass.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var box = pass.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.4f, 0.1f, 2.4f);
        box.IsTrigger = true;
        return floor;
    }
}
