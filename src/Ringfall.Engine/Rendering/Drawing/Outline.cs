using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>A band <see cref="Width"/> wide centred on the edge of <see cref="Shape"/>: strokes and rings.</summary>
public sealed record Outline(IShape Shape, float Width) : IShape
{
    public Extent Extent => Shape.Extent.Grow(Width / 2f);

    public float Distance(Vector2 point) => MathF.Abs(Shape.Distance(point)) - (Width / 2f);
}
