using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>A rectangle from <see cref="Min"/> to <see cref="Max"/> with corners rounded by <see cref="Radius"/> (0 for sharp).</summary>
public sealed record RoundedRect(Vector2 Min, Vector2 Max, float Radius = 0f) : IShape
{
    public Extent Extent => new(Min, Max);

    public float Distance(Vector2 point)
    {
        var half = (Max - Min) / 2f;
        var radius = Math.Min(Radius, Math.Min(half.X, half.Y));
        var q = Vector2.Abs(point - ((Min + Max) / 2f)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }
}
