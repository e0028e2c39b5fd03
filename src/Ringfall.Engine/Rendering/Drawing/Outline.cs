using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>A band <see cref="Width"/> wide centred on the edge of <see cref="Shape"/>: strokes and rings.</summary>
public sealed record Outline(IShape Shape, float Width) : IShape
{
    public Extent Extent => Shape.Extent.Grow(Width / 2f);

    public float Distance(Vector2 point) => MathF.Abs(Shape.Distance(point)) - (Width / 2f);

    // Within the band the inner distance is at most its far end plus half the width away, on either side.
    public float DistanceWithin(Vector2 point, float low, float high)
    {
        var reach = Slack.Moved(low, high, Width / 2f).High;
        return MathF.Abs(Shape.DistanceWithin(point, -reach, reach)) - (Width / 2f);
    }

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        var reach = Slack.Moved(low, high, Width / 2f).High;
        Shape.DistancesWithin(y, xs, distances, -reach, reach);
        foreach (ref var distance in distances)
        {
            distance = MathF.Abs(distance) - (Width / 2f);
        }
    }
}
