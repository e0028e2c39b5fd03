using System.Numerics;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Art;

/// <summary>Outlines the store's icons share.</summary>
internal static class IconShapes
{
    /// <summary>An ellipse with half-widths <paramref name="radii"/>, turned <paramref name="degrees"/> anticlockwise on screen.</summary>
    public static Polygon Ellipse(Vector2 centre, Vector2 radii, float degrees = 0f)
    {
        var points = new Vector2[72];
        var along = Polygon.Heading(degrees);
        var across = new Vector2(along.Y, -along.X);
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            points[i] = centre + (along * (cos * radii.X)) + (across * (sin * radii.Y));
        }

        return new Polygon(points);
    }
}
