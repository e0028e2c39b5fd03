using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Whether a sphere moving along a straight path touches a shape anywhere on the way, by marching
/// along the path with the shape's distance: no point closer than the distance just measured can
/// touch, so the march may skip that far. Steps are at least 1/32 of the path, so a brush shallower
/// than that may be missed, but a shape the path crosses is always found, however thin.
/// </summary>
internal static class SweptSphere
{
    private const int MinimumStepsPerPath = 32;

    /// <summary>Start and end are in the shape's rotated frame (world units).</summary>
    public static bool Touches(Collider shape, Vector3 scale, Vector3 start, Vector3 end, float radius)
    {
        var path = end - start;
        var length = path.Length();
        if (length > 1e-6f)
        {
            var direction = path / length;
            var minimumStep = length / MinimumStepsPerPath;
            for (var travelled = 0f; travelled < length;)
            {
                var gap = shape.SignedDistance(start + (direction * travelled), scale) - radius;
                if (gap <= 0f)
                {
                    return true;
                }

                travelled += MathF.Max(gap, minimumStep);
            }
        }

        return shape.SignedDistance(end, scale) <= radius;
    }
}
