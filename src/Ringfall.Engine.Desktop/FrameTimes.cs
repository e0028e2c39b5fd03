using System.Globalization;
using System.Runtime;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Frame durations of a bench run and the managed memory allocated per frame over its second half
/// (the first half lets caches, atlases and meshes settle), and the wall-clock time the first frame
/// ended, for start-up measured from outside.
/// </summary>
internal sealed class FrameTimes
{
    // Enough to see what sets a p99 of a bench's length (its 12th slowest frame in 1,200).
    private const int SlowestShown = 16;

    private readonly double[] milliseconds;
    private readonly List<double> textures;
    private int count;
    private long allocatedAtHalf;
    private long allocatedAtEnd;
    private long firstFrameEndedUnixMs;
    private long drawCalls;
    private long triangles;
    private long compiledAtFirst;
    private long compiledAtEnd;
    private TimeSpan compilingAtFirst;
    private TimeSpan compilingAtEnd;

    public FrameTimes(int frames)
    {
        milliseconds = new double[frames];
        textures = new List<double>(frames);
    }

    public int Capacity => milliseconds.Length;

    public int SteadyFrames => milliseconds.Length - (milliseconds.Length / 2);

    public bool Full => count == milliseconds.Length;

    /// <summary>Called before each measured frame starts.</summary>
    public void BeforeFrame()
    {
        if (count == milliseconds.Length / 2)
        {
            allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>Called after each frame ends, with its duration and the meshes and triangles it drew.</summary>
    public void AfterFrame(double ms, int meshDraws, int meshTriangles)
    {
        milliseconds[count++] = ms;
        drawCalls += meshDraws;
        triangles += meshTriangles;
        if (count == 1)
        {
            firstFrameEndedUnixMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            compiledAtFirst = JitInfo.GetCompiledMethodCount(currentThread: true);
            compilingAtFirst = JitInfo.GetCompilationTime(currentThread: true);
        }

        if (Full)
        {
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            compiledAtEnd = JitInfo.GetCompiledMethodCount(currentThread: true);
            compilingAtEnd = JitInfo.GetCompilationTime(currentThread: true);
        }
    }

    /// <summary>Called when a frame's render-texture cameras have drawn (and the GPU has finished them), with how long it took.</summary>
    public void AfterTextures(double ms) => textures.Add(ms);

    public double Percentile(double p) => Percentile(milliseconds[..count], p);

    /// <summary>The median of the render-texture passes, 0 when no camera drew into a texture.</summary>
    public double TexturesMedian => Percentile([.. textures], 50);

    private static double Percentile(double[] sorted, double p)
    {
        Array.Sort(sorted);
        if (sorted.Length == 0)
        {
            return 0;
        }

        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>The <paramref name="count"/> slowest frames, slowest first: where a high percentile comes from.</summary>
    public IEnumerable<(int Frame, double Ms)> Slowest(int count) =>
        Enumerable.Range(0, this.count).OrderByDescending(i => milliseconds[i]).Take(count).Select(i => (i, milliseconds[i]));

    /// <summary>
    /// Methods the JIT compiled on the frame thread after the first frame, and the time it took: code
    /// that neither ahead-of-time compilation nor the start had ready when a frame first called it.
    /// </summary>
    public (long Methods, double Ms) CompiledAfterFirstFrame => (compiledAtEnd - compiledAtFirst, (compilingAtEnd - compilingAtFirst).TotalMilliseconds);

    public double AllocatedBytesPerFrame => (allocatedAtEnd - allocatedAtHalf) / (double)SteadyFrames;

    /// <summary>Mesh draw calls and triangles of an average frame.</summary>
    public (double DrawCalls, double Triangles) MeanDraws => count == 0 ? (0, 0) : (drawCalls / (double)count, triangles / (double)count);

    /// <summary>
    /// One JSON line: p50, p95, p99 and the worst frame in milliseconds, managed bytes per frame, mesh
    /// draw calls and triangles of an average frame, the median render-texture pass, the methods
    /// compiled on frames after the first and their milliseconds, when the first frame ended, and the
    /// slowest frames with their index (0 is the first).
    /// </summary>
    public string ToJson()
    {
        var slowest = string.Join(',', Slowest(SlowestShown).Select(f => string.Create(CultureInfo.InvariantCulture, $"{{\"frame\":{f.Frame},\"ms\":{f.Ms:0.###}}}")));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"p50\":{Percentile(50):0.###},\"p95\":{Percentile(95):0.###},\"p99\":{Percentile(99):0.###},\"max\":{Percentile(100):0.###},\"allocBytesPerFrame\":{AllocatedBytesPerFrame:0.##},\"drawCalls\":{MeanDraws.DrawCalls:0.#},\"triangles\":{MeanDraws.Triangles:0},\"texturesP50\":{TexturesMedian:0.###},\"jitMethods\":{CompiledAfterFirstFrame.Methods},\"jitMs\":{CompiledAfterFirstFrame.Ms:0.##},\"frames\":{count},\"firstFrameEndedUnixMs\":{firstFrameEndedUnixMs},\"slowest\":[{slowest}]}}");
    }
}
