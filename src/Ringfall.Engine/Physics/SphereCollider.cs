using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A sphere at <see cref="Center"/> (local) whose radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal Vector3 WorldCenter(in ColliderPose pose) => pose.ToWorld(Center * pose.Scale);

    internal float WorldRadius(in ColliderPose pose) => Radius * MaxAbs(pose.Scale);

    internal override float SignedDistance(Vector3 local, Vector3 scale) =>
        Vector3.Distance(local, Center * scale) - (Radius * MaxAbs(scale));

    internal override float BoundingRadius(Vector3 scale) => (Center * scale).Length() + (Radius * MaxAbs(scale));
}
