using System.Numerics;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Engine.Rendering.Sprites;

/// <summary>
/// The union of many triangles (a flat mesh seen from above) as one shape. The triangles are stamped
/// into a mask finer than the pixels and turned into a signed distance field, so shared and
/// overlapping edges leave no seams and the outline can be grown, blurred and anti-aliased like any
/// other shape. Distances are exact to about a quarter of a pixel near the outline. The grids, a
/// megabyte or more each, live outside the collected heap: icons drawn by workers while frames run
/// would otherwise bring on full collections, which stop the frame. Dispose of the field once drawn to
/// give its memory back to the system at once; one left to the collector is freed when collected.
/// </summary>
public sealed unsafe class TriangleField : IShape, IDisposable
{
    private const int Detail = 4;
    private float* distances;
    private readonly int columns;
    private readonly int rows;
    private readonly Vector2 origin;

    /// <param name="corners">Points in pixels.</param>
    /// <param name="triangles">Three indices into <paramref name="corners"/> per triangle, either winding.</param>
    /// <param name="area">Where distances are kept; beyond it they are only estimated.</param>
    public TriangleField(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangles, Extent area)
    {
        ArgumentOutOfRangeException.ThrowIfZero(triangles.Length);
        origin = area.Min;
        columns = Math.Max(1, (int)MathF.Ceiling((area.Max.X - area.Min.X) * Detail));
        rows = Math.Max(1, (int)MathF.Ceiling((area.Max.Y - area.Min.Y) * Detail));
        // Inside samples start far from the outside and outside ones on it: the grid the first transform needs.
        var far = DistanceTransform.Far(columns, rows);
        var length = columns * rows;
        distances = (float*)SystemMemory.Take(GridBytes);
        var grid = new Span<float>(distances, length);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            Stamp(grid, far, ToGrid(a), ToGrid(b), ToGrid(c));
            min = Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c)));
            max = Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)));
        }

        Extent = new Extent(min, max).Grow(1f);

        // Two grids in all, not four: an icon's are a megabyte each, and several are drawn at start.
        var inside = (float*)SystemMemory.Take(GridBytes);
        try
        {
            var toInside = new Span<float>(inside, length);
            for (var i = 0; i < length; i++)
            {
                toInside[i] = grid[i] > 0f ? 0f : far;
            }

            DistanceTransform.Squared(grid, columns, rows);
            DistanceTransform.Squared(toInside, columns, rows);
            for (var i = 0; i < length; i++)
            {
                // The outline runs half a sample from the centre of the nearest sample across it; only
                // inside samples are any distance from the outside.
                var samples = grid[i] > 0f ? 0.5f - MathF.Sqrt(grid[i]) : MathF.Sqrt(toInside[i]) - 0.5f;
                grid[i] = samples / Detail;
            }
        }
        finally
        {
            SystemMemory.Give(inside, GridBytes);
        }

        GC.KeepAlive(this);
    }

    ~TriangleField() => SystemMemory.Give(distances, GridBytes);

    public void Dispose()
    {
        SystemMemory.Give(distances, GridBytes);
        distances = null;
        GC.SuppressFinalize(this);
    }

    public Extent Extent { get; }

    private nuint GridBytes => (nuint)(columns * rows * sizeof(float));

    public float Distance(Vector2 point)
    {
        ObjectDisposedException.ThrowIf(distances == null, this);
        var grid = ToGrid(point) - new Vector2(0.5f);
        var clamped = Vector2.Clamp(grid, Vector2.Zero, new Vector2(columns - 1, rows - 1));
        var x0 = (int)clamped.X;
        var y0 = (int)clamped.Y;
        var x1 = Math.Min(x0 + 1, columns - 1);
        var y1 = Math.Min(y0 + 1, rows - 1);
        var (fx, fy) = (clamped.X - x0, clamped.Y - y0);
        var top = float.Lerp(At(x0, y0), At(x1, y0), fx);
        var bottom = float.Lerp(At(x0, y1), At(x1, y1), fx);
        var distance = float.Lerp(top, bottom, fy) + (Vector2.Distance(grid, clamped) / Detail);

        // The grid is read through a pointer: the field must outlive the reads, not be finalized amid them.
        GC.KeepAlive(this);
        return distance;
    }

    private float At(int x, int y) => distances[(y * columns) + x];

    private Vector2 ToGrid(Vector2 point) => (point - origin) * Detail;

    // Sets every sample whose centre lies inside the triangle (on either side of its winding) to inside.
    private void Stamp(Span<float> grid, float inside, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Cross(b - a, c - a);
        if (area == 0f)
        {
            return;
        }

        var left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var right = Math.Min(columns - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var top = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var bottom = Math.Min(rows - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        var sign = MathF.Sign(area);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (sign * Cross(b - a, p - a) >= 0f && sign * Cross(c - b, p - b) >= 0f && sign * Cross(a - c, p - c) >= 0f)
                {
                    grid[(y * columns) + x] = inside;
                }
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
