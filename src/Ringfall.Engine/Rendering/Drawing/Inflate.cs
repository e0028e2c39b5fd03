/*
 * Growing a shape is done by subtracting Amount from its signed distance, for one point or a whole
 * row, so the zero edge moves outward.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary><see cref="Shape"/> grown outward by <see cref="Amount"/>, which rounds its outer corners.</summary>
public sealed record Inflate(IShape Shape, float Amount) : IShape
{
    public Extent Extent => Shape.Extent.Grow(Amount);

    public float Distance(Vector2 point) => Shape.Distance(point) - Amount;

    public float DistanceWithin(Vector2 point, float low, float high)
    {
        // A result in the band needs an inner distance Amount higher: with Amount 2, a band of -1
        // to 1 asks the shape about 1 to 3.
        var (inner, outer) = Slack.Moved(low, high, Amount);
        return Shape.DistanceWithin(point, inner, outer) - Amount;
    }

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        var (inner, outer) = Slack.Moved(low, high, Amount);
        Shape.DistancesWithin(y, xs, distances, inner, outer);
        Row.Less(distances, Amount);
    }
}
