using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Tests.Resources;

/// <summary>Work made ahead keeps to its own threads, which step back for the frames when told.</summary>
public sealed class WorkAheadTests
{
    [Fact]
    public async Task APictureLargeEnoughToPaintInParallelIsPaintedOnTheThreadsOfTheWorkAlone()
    {
        var painters = new ConcurrentDictionary<(int Thread, bool Pool), int>();
        var picture = await PaintLargePicture(painters);

        Assert.NotEmpty(painters.Keys);
        Assert.DoesNotContain(painters.Keys, painter => painter.Pool);
        Assert.Equal(Color.White, picture.GetPixel(128, 128));
    }

    [Fact]
    public async Task OnceToldToYieldTheThreadsRunAtTheLowestPriorityInTheShortestSlices()
    {
        WorkAhead.YieldToFrames();
        var threads = await Task.WhenAll(Enumerable.Range(0, Environment.ProcessorCount * 2).Select(_ => WorkAhead.Run(OwnNiceAndSlice)));

        Assert.All(threads, thread => Assert.Equal((19, 100_000L), thread));
    }

    [Fact]
    public async Task OnceToldToYieldALargePictureIsPaintedOnOneThread()
    {
        WorkAhead.YieldToFrames();
        var painters = new ConcurrentDictionary<(int Thread, bool Pool), int>();
        var picture = await PaintLargePicture(painters);

        Assert.Single(painters.Keys);
        Assert.Equal(Color.White, picture.GetPixel(128, 128));
    }

    // A picture large enough to be painted in parallel, painted as work made ahead.
    private static Task<Image> PaintLargePicture(ConcurrentDictionary<(int Thread, bool Pool), int> painters) => WorkAhead.Run(() =>
    {
        var image = new Image(256, 256);
        image.Fill(new Probe(new Circle(new Vector2(128f), 120f), painters), Color.White);
        return image;
    });

    // The 19th field of the thread's stat line, counted after the command's closing parenthesis, and
    // the slice the scheduler gives it, in nanoseconds.
    private static (int Nice, long Slice) OwnNiceAndSlice()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var slice = File.ReadLines("/proc/thread-self/sched").First(line => line.StartsWith("se.slice", StringComparison.Ordinal));
        Thread.Sleep(10);
        return (
            int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture),
            long.Parse(slice[(slice.IndexOf(':') + 1)..].Trim(), CultureInfo.InvariantCulture));
    }

    // A shape that notes, for each distance asked, which thread asked it and whether it is a pool thread.
    private sealed class Probe(IShape shape, ConcurrentDictionary<(int Thread, bool Pool), int> painters) : IShape
    {
        public Extent Extent => shape.Extent;

        public float Distance(Vector2 point)
        {
            painters[(Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread)] = 1;
            return shape.Distance(point);
        }
    }
}
