using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>
/// A curved stroke with round ends: part of the circle of <see cref="Radius"/> around <see cref="Centre"/>,
/// centred on direction <see cref="MiddleDegrees"/> (0 = +X, 90 = up on screen) and reaching
/// <see cref="HalfSpanDegrees"/> to either side.
/// </summary>
public sealed record Arc(Vector2 Centre, float Radius, float Width, float MiddleDegrees, float HalfSpanDegrees) : IShape
{
    public Extent Extent => new Extent(Centre - new Vector2(Radius), Centre + new Vector2(Radius)).Grow(Width / 2f);

    public float Distance(Vector2 point)
    {
        // Turn the point so the arc opens symmetric about local +Y.
        var middle = float.DegreesToRadians(MiddleDegrees);
        var d = point - Centre;
        var along = new Vector2(MathF.Cos(middle), -MathF.Sin(middle));
        var local = new Vector2(MathF.Abs((d.X * along.Y) - (d.Y * along.X)), Vector2.Dot(d, along));
        var half = float.DegreesToRadians(HalfSpanDegrees);
        var end = new Vector2(MathF.Sin(half), MathF.Cos(half));
        var beyondEnd = (end.Y * local.X) > (end.X * local.Y);
        var distance = beyondEnd ? Vector2.Distance(local, end * Radius) : MathF.Abs(local.Length() - Radius);
        return distance - (Width / 2f);
    }
}
