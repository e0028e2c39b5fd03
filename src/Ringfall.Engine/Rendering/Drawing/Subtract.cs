using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary><see cref="Shape"/> with <see cref="Hole"/> cut out of it.</summary>
public sealed record Subtract(IShape Shape, IShape Hole) : IShape
{
    public Extent Extent => Shape.Extent;

    public float Distance(Vector2 point) => Math.Max(Shape.Distance(point), -Hole.Distance(point));

    public float DistanceWithin(Vector2 point, float low, float high) =>
        Math.Max(Shape.DistanceWithin(point, low, high), -Hole.DistanceWithin(point, -high, -low));
}
