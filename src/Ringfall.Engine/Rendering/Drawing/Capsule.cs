using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>A line from <see cref="From"/> to <see cref="To"/>, <see cref="Width"/> thick, with round ends.</summary>
public sealed record Capsule(Vector2 From, Vector2 To, float Width) : IShape
{
    public Extent Extent => new Extent(Vector2.Min(From, To), Vector2.Max(From, To)).Grow(Width / 2f);

    public float Distance(Vector2 point)
    {
        var line = To - From;
        var length = line.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector2.Dot(point - From, line) / length, 0f, 1f) : 0f;
        return Vector2.Distance(point, From + (line * t)) - (Width / 2f);
    }
}
