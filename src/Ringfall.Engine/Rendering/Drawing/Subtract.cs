/*
 * Cuts one shape out of another by taking the larger of the shape's distance and the hole's
 * negated one, so a point is inside only when inside the shape and outside the hole.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary><see cref="Shape"/> with <see cref="Hole"/> cut out of it.</summary>
public sealed record Subtract(IShape Shape, IShape Hole) : IShape
{
    public Extent Extent => Shape.Extent;

    public float Distance(Vector2 point) => Math.Max(Shape.Distance(point), -Hole.Distance(point));

    /// <summary>
    /// Negating the hole's distance mirrors its band too: [-0.5, 2] is asked of it as [-2, 0.5].
    /// </summary>
    public float DistanceWithin(Vector2 point, float low, float high) =>
        Math.Max(Shape.DistanceWithin(point, low, high), -Hole.DistanceWithin(point, -high, -low));

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        Span<float> hole = stackalloc float[xs.Length];
        Shape.DistancesWithin(y, xs, distances, low, high);
        Hole.DistancesWithin(y, xs, hole, -high, -low);
        for (var i = 0; i < distances.Length; i++)
        {
            distances[i] = Math.Max(distances[i], -hole[i]);
        }
    }
}
