/*
 * Checks the shortcuts in shape distances against plain, complete measurement. EveryEdge is the
 * reference for polygons, and once Distance is trusted to match it, Distance becomes the reference
 * for DistanceWithin and DistancesWithin on every kind of shape. Those two take a band from low to
 * high: inside it the result must equal the exact distance, outside it only the side has to be
 * right. Points come from grids that reach beyond each shape's extent.
 */
using System.Numerics;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Tests.Rendering;

/// <summary>Distances that skip work far from the edge give, to the bit, what the full work gives where it counts.</summary>
public sealed class ShapeDistanceTests
{
    private static readonly Vector2[] Curve = Ring(new Vector2(44f, 40f), new Vector2(33f, 9f), 72);

    // Concave, with a corner repeated, far from the origin as a large picture's shapes are.
    private static readonly Vector2[] Hook =
    [
        new(610f, 300f), new(660f, 302f), new(660f, 302f), new(655f, 350f), new(640f, 320.5f), new(622f, 351f),
    ];

    /// <summary>
    /// Several shapes below are built from this one star, so a change here alters most of the
    /// theory's cases.
    /// </summary>
    private static readonly Polygon Star = Polygon.Star(new Vector2(40f, 38f), 30f, 11f, 5);

    private static readonly Dictionary<string, IShape> Shapes = new()
    {
        ["star"] = Star,
        ["curve"] = new Polygon(Curve),
        ["hook"] = new Polygon(Hook),
        ["rounded"] = new Inflate(Star, 4.5f),
        ["scaled"] = new Scale(new Union(Star, new Circle(new Vector2(10f, 10f), 6f)), 1.28f),
        ["outlined"] = new Outline(new Polygon(Curve), 5f),
        ["cut"] = new Subtract(Star, new Translate(Star, new Vector2(1.5f, 2.5f))),
        ["both"] = new Intersect(new Polygon(Curve), new Inflate(Star, -1f)),
    };

    /// <summary>
    /// The bands cover a strip around the edge, one open upwards, one wholly outside, one wholly
    /// inside, and one without limits, where every point has to be exact.
    /// </summary>
    private static readonly (float Low, float High)[] Bands =
        [(-0.5f, 0.5f), (-19.5f, float.PositiveInfinity), (2f, 4f), (-6f, -1f), (float.NegativeInfinity, float.PositiveInfinity)];

    public static TheoryData<string> Names => [.. Shapes.Keys];

    [Fact]
    public void APolygonsDistanceIsThatOfItsNearestEdgeOfAll()
    {
        foreach (var corners in new[] { Curve, Hook, Ring(new Vector2(40f, 38f), new Vector2(30f, 30f), 5) })
        {
            var polygon = new Polygon(corners);
            foreach (var point in Grid(polygon.Extent.Grow(12f), 0.37f))
            {
                // The comparison has no tolerance, so reordering the arithmetic in EveryEdge can
                // change a last bit and fail this test.
                Assert.Equal(EveryEdge(corners, point), polygon.Distance(point));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void WithinABandTheDistanceIsExactAndBeyondItStaysBeyondPointByPointAndRowByRow(string name)
    {
        var shape = Shapes[name];
        var area = shape.Extent.Grow(25f);
        var xs = new List<float>();
        // The column count also stops at Row.Most, so a shape wider than that many steps would be
        // tested over its left part only.
        for (var x = area.Min.X; x <= area.Max.X && xs.Count < Row.Most; x += 0.61f)
        {
            xs.Add(x);
        }

        var row = new float[xs.Count];
        for (var y = area.Min.Y; y <= area.Max.Y; y += 0.61f)
        {
            foreach (var (low, high) in Bands)
            {
                // The same buffer is refilled for every band, so its values must be checked before
                // the next call.
                shape.DistancesWithin(y, xs.ToArray(), row, low, high);
                for (var i = 0; i < xs.Count; i++)
                {
                    var point = new Vector2(xs[i], y);
                    var exact = shape.Distance(point);
                    AssertWithin(name, point, exact, shape.DistanceWithin(point, low, high), low, high);
                    AssertWithin(name, point, exact, row[i], low, high);
                }
            }
        }
    }

    private static void AssertWithin(string name, Vector2 point, float exact, float within, float low, float high)
    {
        // With the band 2 to 4, an exact distance of 3 must come back as 3, while for 7 anything
        // above 4 will do.
        if (exact < low)
        {
            Assert.True(within < low, $"{name} at {point}: {within} for {exact} below [{low}, {high}]");
        }
        else if (exact > high)
        {
            Assert.True(within > high, $"{name} at {point}: {within} for {exact} above [{low}, {high}]");
        }
        else
        {
            Assert.Equal(exact, within);
        }
    }

    // The distance as plainly measured: to every edge, and a crossing count for the side.
    private static float EveryEdge(Vector2[] corners, Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last corner, so the first edge is the one that
        // closes the outline.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[j], corners[i]);
            var edge = b - a;
            // A repeated corner gives an edge without length; dividing by it would make t NaN, and
            // nearest would stay NaN from then on.
            if (edge == Vector2.Zero)
            {
                continue;
            }

            var t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = Math.Min(nearest, Vector2.DistanceSquared(point, a + (edge * t)));
            // Every edge crossed on the way from the point towards +X flips the side, so an odd
            // count means inside. Comparing both ends with the same strict test counts a shared
            // corner once, and it rules out level edges before the division by b.Y − a.Y.
            inside ^= (a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * edge.X);
        }

        // The search compares squared distances, so one root at the end is enough; inside is
        // negative.
        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    private static Vector2[] Ring(Vector2 centre, Vector2 radii, int count)
    {
        var corners = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            corners[i] = centre + new Vector2(cos * radii.X, sin * radii.Y);
        }

        return corners;
    }

    private static IEnumerable<Vector2> Grid(Extent extent, float step)
    {
        for (var y = extent.Min.Y; y <= extent.Max.Y; y += step)
        {
            for (var x = extent.Min.X; x <= extent.Max.X; x += step)
            {
                yield return new Vector2(x, y);
            }
        }
    }
}
