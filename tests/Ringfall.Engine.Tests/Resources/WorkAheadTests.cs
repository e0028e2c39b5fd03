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
        var painters = new ConcurrentDictionary<bool, int>();
        var picture = await WorkAhead.Run(() =>
        {
            var image = new Image(256, 256);
            image.Fill(new Probe(new Circle(new Vector2(128f), 120f), painters), Color.White);
            return image;
        });

        Assert.True(painters.ContainsKey(false));
        Assert.False(painters.ContainsKey(true), "a row was painted on the thread pool");
        Assert.Equal(Color.White, picture.GetPixel(128, 128));
    }

    [Fact]
    public async Task OnceToldToYieldTheThreadsRunAtTheLowestPriorityInTheShortestSlices()
    {
        WorkAhead.YieldToFrames();
        var threads = await Task.WhenAll(Enumerable.Range(0, Environment.ProcessorCount * 2).Select(_ => WorkAhead.Run(OwnNiceAndSlice)));

        Assert.All(threads, thread => Assert.Equal((19, 100_000L), thread));
    }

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

    // A shape that notes, for each distance asked, whether a pool thread asked it.
    private sealed class Probe(IShape shape, ConcurrentDictionary<bool, int> painters) : IShape
    {
        public Extent Extent => shape.Extent;

        public float Distance(Vector2 point)
        {
            painters[Thread.CurrentThread.IsThreadPoolThread] = 1;
            return shape.Distance(point);
        }
    }
}
