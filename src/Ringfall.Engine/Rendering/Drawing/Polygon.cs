using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>
/// A simple polygon (convex or not, either winding) with exact distance to its edges. The edges are
/// kept in runs of neighbours with a box round each run, so a distance looks closely only at the
/// edges whose boxes come near enough to matter: a few of a curve's dozens.
/// </summary>
public sealed class Polygon : IShape
{
    private const int RunEdges = 8;
    private readonly Edge[] edges;
    private readonly Box[] runs;

    // Far more than the rounding of a distance at these coordinates, and far less than a pixel's worth.
    private readonly float slack;

    public Polygon(params Vector2[] points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 3);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Extent = new Extent(min, max);
        var far = Vector2.Max(Vector2.Abs(min), Vector2.Abs(max));
        slack = 1e-3f * (1f + (Math.Max(far.X, far.Y) / 100f));

        // A corner repeated makes an edge of no length, whose distance is that of the corner, which its neighbours have.
        var kept = new List<Edge>(points.Length);
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            if (points[i] != points[j])
            {
                kept.Add(new Edge(points[j], points[i]));
            }
        }

        edges = [.. kept];
        runs = new Box[(edges.Length + RunEdges - 1) / RunEdges];
        for (var run = 0; run < runs.Length; run++)
        {
            runs[run] = edges[run * RunEdges].Box;
            foreach (ref readonly var e in edges.AsSpan(run * RunEdges, RunLength(run)))
            {
                runs[run] = runs[run].Union(e.Box);
            }
        }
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

    public float Distance(Vector2 point) => DistanceWithin(point, float.NegativeInfinity, float.PositiveInfinity);

    public float DistanceWithin(Vector2 point, float low, float high)
    {
        var inside = Inside(point);

        // Only an edge nearer than this can matter: the band's end on this side, or the nearest found so far.
        var reach = (inside ? -low : high) + slack;
        var nearest = float.MaxValue;
        var cull = reach > 0f ? reach * reach : -1f;

        // With no band to bound it, the nearest run goes first, so a near bound rules most others out early.
        var first = float.IsPositiveInfinity(cull) ? NearestRun(point) : -1;
        if (first >= 0)
        {
            Nearest(point, first, ref nearest, ref cull);
        }

        for (var run = 0; run < runs.Length; run++)
        {
            if (run != first && runs[run].Bound(point) <= cull)
            {
                Nearest(point, run, ref nearest, ref cull);
            }
        }

        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }

    // Even-odd: the edges that span the point's row and pass right of it.
    private bool Inside(Vector2 point)
    {
        var inside = false;
        for (var run = 0; run < runs.Length; run++)
        {
            if (point.Y < runs[run].Min.Y || point.Y >= runs[run].Max.Y)
            {
                continue;
            }

            foreach (ref readonly var e in edges.AsSpan(run * RunEdges, RunLength(run)))
            {
                if ((e.A.Y > point.Y) != (e.B.Y > point.Y) && point.X < e.A.X + ((point.Y - e.A.Y) / (e.B.Y - e.A.Y) * e.Along.X))
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }

    // The run of edges whose box is nearest.
    private int NearestRun(Vector2 point)
    {
        var best = 0;
        var bound = float.MaxValue;
        for (var run = 0; run < runs.Length; run++)
        {
            var b = runs[run].Bound(point);
            if (b < bound)
            {
                (best, bound) = (run, b);
            }
        }

        return best;
    }

    private void Nearest(Vector2 point, int run, ref float nearest, ref float cull)
    {
        foreach (ref readonly var e in edges.AsSpan(run * RunEdges, RunLength(run)))
        {
            if (e.Box.Bound(point) > cull)
            {
                continue;
            }

            Closer(e.SquaredDistance(point), ref nearest, ref cull);
        }
    }

    private void Closer(float squared, ref float nearest, ref float cull)
    {
        if (squared < nearest)
        {
            nearest = squared;
            var within = MathF.Sqrt(squared) + slack;
            cull = Math.Min(cull, within * within);
        }
    }

    // A row is crossed by the same edges all along, and only edges that near it in height can be nearest to a point of it.
    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        Span<float> crossings = edges.Length <= Row.Most ? stackalloc float[edges.Length] : new float[edges.Length];
        var crossed = Crossings(y, crossings);
        crossings = crossings[..crossed];
        crossings.Sort();

        var rowReach = Math.Max(-low, high) + slack;
        var rowCull = rowReach > 0f ? rowReach * rowReach : -1f;
        Span<int> near = runs.Length <= Row.Most ? stackalloc int[runs.Length] : new int[runs.Length];
        var nearCount = 0;
        for (var run = 0; run < runs.Length; run++)
        {
            var gap = Math.Max(Math.Max(runs[run].Min.Y - y, y - runs[run].Max.Y), 0f);
            if (gap * gap <= rowCull)
            {
                near[nearCount++] = run;
            }
        }

        near = near[..nearCount];
        var last = -1;
        for (var i = 0; i < xs.Length; i++)
        {
            var point = new Vector2(xs[i], y);
            var inside = ((crossed - FirstAbove(crossings, point.X)) & 1) == 1;
            var reach = (inside ? -low : high) + slack;
            var nearest = float.MaxValue;
            var cull = reach > 0f ? reach * reach : -1f;

            // Beside the last point's nearest edge, the next point's is likely the same: it rules most others out at once.
            if (last >= 0 && edges[last].Box.Bound(point) <= cull)
            {
                Closer(edges[last].SquaredDistance(point), ref nearest, ref cull);
            }

            foreach (var run in near)
            {
                if (runs[run].Bound(point) > cull)
                {
                    continue;
                }

                for (var index = run * RunEdges; index < (run * RunEdges) + RunLength(run); index++)
                {
                    if (edges[index].Box.Bound(point) <= cull)
                    {
                        var before = nearest;
                        Closer(edges[index].SquaredDistance(point), ref nearest, ref cull);
                        last = nearest < before ? index : last;
                    }
                }
            }

            var distance = MathF.Sqrt(nearest);
            distances[i] = inside ? -distance : distance;
        }
    }

    // Where the edges that span row y cross it, as the even-odd test reckons them.
    private int Crossings(float y, Span<float> into)
    {
        var count = 0;
        for (var run = 0; run < runs.Length; run++)
        {
            if (y < runs[run].Min.Y || y >= runs[run].Max.Y)
            {
                continue;
            }

            foreach (ref readonly var e in edges.AsSpan(run * RunEdges, RunLength(run)))
            {
                if ((e.A.Y > y) != (e.B.Y > y))
                {
                    into[count++] = e.A.X + ((y - e.A.Y) / (e.B.Y - e.A.Y) * e.Along.X);
                }
            }
        }

        return count;
    }

    // How many of the sorted crossings lie at or left of x: those right of it are the rest.
    private static int FirstAbove(ReadOnlySpan<float> sorted, float x)
    {
        var (from, to) = (0, sorted.Length);
        while (from < to)
        {
            var middle = (from + to) / 2;
            if (sorted[middle] > x)
            {
                to = middle;
            }
            else
            {
                from = middle + 1;
            }
        }

        return from;
    }

    private int RunLength(int run) => Math.Min(RunEdges, edges.Length - (run * RunEdges));

    /// <summary>An edge from <see cref="A"/> to <see cref="B"/>, with what every distance to it needs.</summary>
    private readonly struct Edge(Vector2 a, Vector2 b)
    {
        public readonly Vector2 A = a;
        public readonly Vector2 B = b;
        public readonly Vector2 Along = b - a;
        public readonly float LengthSquared = (b - a).LengthSquared();
        public readonly Box Box = new(Vector2.Min(a, b), Vector2.Max(a, b));

        public float SquaredDistance(Vector2 point)
        {
            var t = Math.Clamp(Vector2.Dot(point - A, Along) / LengthSquared, 0f, 1f);
            return Vector2.DistanceSquared(point, A + (Along * t));
        }
    }

    /// <summary>An upright box; no point of it is nearer to a point outside than <see cref="Bound"/> says.</summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>The squared distance from <paramref name="point"/> to the box, 0 inside it.</summary>
        public float Bound(Vector2 point)
        {
            var gap = Vector2.Max(Vector2.Max(Min - point, point - Max), Vector2.Zero);
            return gap.LengthSquared();
        }

        public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }
}
