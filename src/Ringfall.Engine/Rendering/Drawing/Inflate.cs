using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary><see cref="Shape"/> grown outward by <see cref="Amount"/>, which rounds its outer corners.</summary>
public sealed record Inflate(IShape Shape, float Amount) : IShape
{
    public Extent Extent => Shape.Extent.Grow(Amount);

    public float Distance(Vector2 point) => Shape.Distance(point) - Amount;
}
