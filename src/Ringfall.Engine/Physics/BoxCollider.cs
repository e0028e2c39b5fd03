/*
 * Gives sphere contact tests the signed distance to a box, measured in the collider's rotated
 * frame with sizes already in world units.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A box of <see cref="Size"/> about <see cref="Center"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override float SignedDistance(Vector3 local, Vector3 scale)
    {
        // Each component is the distance past a face, negative within: half extents of 1 and an
        // offset of (3, 0, 0) give (2, -1, -1), so the result is 2.
        var q = Vector3.Abs(local - (Center * scale)) - HalfExtents(scale);
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    internal override float BoundingRadius(Vector3 scale) => (Center * scale).Length() + HalfExtents(scale).Length();

    private Vector3 HalfExtents(Vector3 scale) => Vector3.Abs(Size * scale) * 0.5f;
}
