using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>A simple polygon (convex or not, either winding) with exact distance to its edges.</summary>
public sealed class Polygon : IShape
{
    private readonly Vector2[] points;

    public Polygon(params Vector2[] points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 3);
        this.points = points;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Extent = new Extent(min, max);
    }

    public Extent Extent { get; }

    /// <summary>A star of <paramref name="tips"/> points, the first pointing at <paramref name="degrees"/> (90 = up).</summary>
    public static Polygon Star(Vector2 centre, float outer, float inner, int tips, float degrees = 90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tips, 2);
        var corners = new Vector2[tips * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = centre + (Heading(degrees + (i * 180f / tips)) * (i % 2 == 0 ? outer : inner));
        }

        return new Polygon(corners);
    }

    /// <summary>A regular polygon with a corner pointing at <paramref name="degrees"/> (90 = up).</summary>
    public static Polygon Regular(Vector2 centre, float radius, int sides, float degrees = 90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            corners[i] = centre + (Heading(degrees + (i * 360f / sides)) * radius);
        }

        return new Polygon(corners);
    }

    /// <summary>The screen direction of an angle: 0 = +X (right), 90 = up (-Y, as pixel rows grow downward).</summary>
    public static Vector2 Heading(float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        return new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
    }

    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = Math.Min(nearest, Vector2.DistanceSquared(point, a + (edge * t)));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * edge.X))
            {
                inside = !inside;
            }
        }

        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }
}
