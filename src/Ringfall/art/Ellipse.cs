using System.Numerics;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Art;

/// <summary>An axis-aligned ellipse; its distance is the usual first-order estimate, close near the edge where smoothing needs it.</summary>
public sealed record Ellipse(Vector2 Centre, Vector2 Radii) : IShape
{
    public Extent Extent => new(Centre - Radii, Centre + Radii);

    public float Distance(Vector2 point)
    {
        var p = point - Centre;
        var k0 = (p / Radii).Length();
        var k1 = (p / (Radii * Radii)).Length();
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(Radii.X, Radii.Y);
    }
}
