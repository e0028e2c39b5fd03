namespace Ringfall.Engine.Rendering.Sprites;

/// <summary>
/// Exact Euclidean distances over a grid of samples (Felzenszwalb and Huttenlocher's lower envelope
/// of parabolas), one pass down the columns and one along the rows.
/// </summary>
internal static class DistanceTransform
{
    /// <summary>Farther than any two samples of the grid can be, so a grid without a target stays finite.</summary>
    public static float Far(int columns, int rows) => (float)(columns + rows) * (columns + rows);

    /// <summary>
    /// Turns a grid of 0 at the target samples and <see cref="Far"/> elsewhere into the squared distance,
    /// in samples, from every sample to the nearest target, in place.
    /// </summary>
    public static void Squared(Span<float> grid, int columns, int rows)
    {
        var length = Math.Max(columns, rows);
        var line = new float[length];
        var work = (new int[length], new float[length + 1], new float[length]);
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                line[y] = grid[(y * columns) + x];
            }

            if (Even(line.AsSpan(0, rows)))
            {
                continue;
            }

            Envelope(line, rows, work);
            for (var y = 0; y < rows; y++)
            {
                grid[(y * columns) + x] = line[y];
            }
        }

        for (var y = 0; y < rows; y++)
        {
            var row = grid.Slice(y * columns, columns);
            if (Even(row))
            {
                continue;
            }

            row.CopyTo(line);
            Envelope(line, columns, work);
            line.AsSpan(0, columns).CopyTo(row);
        }
    }

    // A line of one value, all targets or none, is its own envelope: each sample's nearest is itself.
    private static bool Even(ReadOnlySpan<float> line) => !line.ContainsAnyExcept(line[0]);

    /// <summary>Replaces the first <paramref name="count"/> values f(q) with the least (q − p)² + f(p) over every p.</summary>
    private static void Envelope(float[] f, int count, (int[] Parabolas, float[] Bounds, float[] Result) work)
    {
        var (parabolas, bounds, result) = work;
        var k = 0;
        parabolas[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (var q = 1; q < count; q++)
        {
            var s = Meet(f, parabolas[k], q);
            while (s <= bounds[k])
            {
                k--;
                s = Meet(f, parabolas[k], q);
            }

            k++;
            parabolas[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < count; q++)
        {
            while (bounds[k + 1] < q)
            {
                k++;
            }

            var p = parabolas[k];
            result[q] = ((q - p) * (q - p)) + f[p];
        }

        result.AsSpan(0, count).CopyTo(f);
    }

    // Where the parabolas rooted at p and q cross.
    private static float Meet(float[] f, int p, int q) => ((f[q] + (q * q)) - (f[p] + (p * p))) / (2f * (q - p));
}
