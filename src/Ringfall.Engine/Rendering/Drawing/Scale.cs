/*
 * Points are divided by Factor to reach the inner shape's own grid, and the distances measured
 * there are multiplied by Factor to return to pixels.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary><see cref="Shape"/> enlarged <see cref="Factor"/> times about the origin, so art drawn on a fixed grid renders at any size.</summary>
public sealed record Scale(IShape Shape, float Factor) : IShape
{
    public Extent Extent => new(Shape.Extent.Min * Factor, Shape.Extent.Max * Factor);

    public float Distance(Vector2 point) => Shape.Distance(point / Factor) * Factor;

    public float DistanceWithin(Vector2 point, float low, float high)
    {
        // The band must be in the inner shape's units too: with Factor 4, -2 to 2 becomes -0.5 to
        // 0.5, and an inner distance of 0.25 returns as 1.
        var (a, b) = (low / Factor, high / Factor);
        var (inner, outer) = Slack.Moved(Math.Min(a, b), Math.Max(a, b), 0f);
        return Shape.DistanceWithin(point / Factor, inner, outer) * Factor;
    }

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        var (a, b) = (low / Factor, high / Factor);
        var (inner, outer) = Slack.Moved(Math.Min(a, b), Math.Max(a, b), 0f);
        // The caller's xs are read-only, so the scaled columns go to a stack buffer, bounded by
        // Row.Most.
        Span<float> scaled = stackalloc float[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            scaled[i] = xs[i] / Factor;
        }

        Shape.DistancesWithin(y / Factor, scaled, distances, inner, outer);
        foreach (ref var distance in distances)
        {
            distance *= Factor;
        }
    }
}
