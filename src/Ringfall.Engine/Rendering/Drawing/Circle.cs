/*
 * Subtracts the radius from the distance to the centre, giving an exact signed distance, negative
 * inside.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

public sealed record Circle(Vector2 Centre, float Radius) : IShape
{
    public Extent Extent => new(Centre - new Vector2(Radius), Centre + new Vector2(Radius));

    public float Distance(Vector2 point) => Vector2.Distance(point, Centre) - Radius;
}
