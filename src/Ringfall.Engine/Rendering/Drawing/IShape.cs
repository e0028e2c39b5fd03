using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>
/// A 2D region given by its signed distance: negative inside, positive outside, in pixels. Exact or
/// close near the edge is what the anti-aliasing needs; combinations may only bound the distance.
/// </summary>
public interface IShape
{
    /// <summary>Where the shape can be; nothing of it lies outside.</summary>
    Extent Extent { get; }

    float Distance(Vector2 point);

    /// <summary>
    /// <see cref="Distance"/> wherever it lies from <paramref name="low"/> to <paramref name="high"/>;
    /// elsewhere any value beyond the same end. A brush's smoothing ignores how far past its edge band a
    /// pixel lies, so a shape may skip the exact work there.
    /// </summary>
    float DistanceWithin(Vector2 point, float low, float high) => Distance(point);

    /// <summary>
    /// <see cref="DistanceWithin"/> at the points (<paramref name="xs"/>[i], <paramref name="y"/>) of one
    /// row, into <paramref name="distances"/>: what a whole row shares (which edges it crosses, which
    /// lie near it) a shape may then work out once. At most <see cref="Row.Most"/> points.
    /// </summary>
    void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        for (var i = 0; i < xs.Length; i++)
        {
            distances[i] = DistanceWithin(new Vector2(xs[i], y), low, high);
        }
    }
}
