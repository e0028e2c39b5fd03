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
    public async Task OnceToldToYieldTheThreadsRunOnlyOnIdleProcessors()
    {
        WorkAhead.YieldToFrames();
        var policies = await Task.WhenAll(Enumerable.Range(0, Environment.ProcessorCount * 2).Select(_ => WorkAhead.Run(OwnPolicy)));

        Assert.All(policies, policy => Assert.Equal(IdlePolicy, policy));
    }

    // Linux's SCHED_IDLE.
    private const int IdlePolicy = 5;

    // The 41st field of the thread's stat line (its scheduling policy), counted after the command's closing parenthesis.
    private static int OwnPolicy()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        Thread.Sleep(10);
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[38], CultureInfo.InvariantCulture);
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
