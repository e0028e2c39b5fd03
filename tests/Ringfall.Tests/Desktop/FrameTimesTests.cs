/*
 * Feeds FrameTimes made-up frame times and reads the results back, mostly from the JSON that
 * ToJson returns. The constructor takes the number of frames, and each frame ends with AfterFrame,
 * given its milliseconds, draw calls and triangles. The allocation and JIT tests measure what the
 * test itself does between those calls, so statements moved across a call are counted in another
 * frame.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Ringfall.Engine.Desktop;

namespace Ringfall.Tests.Desktop;

public sealed class FrameTimesTests
{
    [Fact]
    public void ReportsNearestRankPercentilesAsOneJsonLine()
    {
        var times = new FrameTimes(100);
        // The times arrive from 100 down to 1, so the percentiles come out right only if the
        // values are ranked: the 95th of 100 sorted values is 95.
        for (var i = 100; i >= 1; i--)
        {
            times.BeforeFrame();
            // Fifty frames of 10 draw calls and fifty of 20 give the average of 15 checked below.
            times.AfterFrame(i, i % 2 == 0 ? 10 : 20, 1000);
        }

        var json = JsonDocument.Parse(times.ToJson()).RootElement;
        Assert.Equal(50, json.GetProperty("p50").GetDouble());
        Assert.Equal(95, json.GetProperty("p95").GetDouble());
        Assert.Equal(99, json.GetProperty("p99").GetDouble());
        Assert.Equal(100, json.GetProperty("max").GetDouble());
        Assert.Equal(100, json.GetProperty("frames").GetInt32());
        Assert.Equal(15, json.GetProperty("drawCalls").GetDouble());
        Assert.Equal(1000, json.GetProperty("triangles").GetDouble());
        // AfterTextures was not called, and the median of no values is reported as 0.
        Assert.Equal(0, json.GetProperty("texturesP50").GetDouble());
        Assert.DoesNotContain('\n', times.ToJson());
    }

    [Fact]
    public void NamesTheSlowestFramesByIndexSlowestFirst()
    {
        var times = new FrameTimes(40);
        for (var i = 0; i < 40; i++)
        {
            // The three slow frames stand out of order among times that creep up by 0.01, so the
            // fourth slowest is the last frame: 5 + 39 / 100 = 5.39.
            times.AfterFrame(i switch { 0 => 90, 7 => 30, 33 => 45, _ => 5 + (i / 100.0) }, 0, 0);
        }

        var slowest = JsonDocument.Parse(times.ToJson()).RootElement.GetProperty("slowest").EnumerateArray()
            .Select(f => (f.GetProperty("frame").GetInt32(), f.GetProperty("ms").GetDouble())).ToList();
        Assert.Equal(16, slowest.Count);
        Assert.Equal([(0, 90.0), (33, 45.0), (7, 30.0), (39, 5.39)], slowest.Take(4));
    }

    [Fact]
    public void ReportsTheMedianOfTheFramesThatDrewIntoTextures()
    {
        var times = new FrameTimes(10);
        foreach (var ms in new[] { 4.0, 1.0, 3.0 })
        {
            // Sorted, the times are 1, 3 and 4, so the median is 3, the value that came last.
            times.AfterTextures(ms);
        }

        Assert.Equal(3, JsonDocument.Parse(times.ToJson()).RootElement.GetProperty("texturesP50").GetDouble());
    }

    [Fact]
    public void CountsBytesAllocatedDuringTheSecondHalfOnly()
    {
        var times = new FrameTimes(4);
        var keep = new List<byte[]>();
        for (var i = 0; i < 4; i++)
        {
            times.BeforeFrame();
            // Counting all four frames would give about 55 000 bytes a frame. The list makes its
            // room for four arrays at the first Add, so it does not grow in the measured half.
            keep.Add(new byte[i < 2 ? 100_000 : 10_000]);
            times.AfterFrame(1, 0, 0);
        }

        // Two steady frames of 10 000 bytes each, plus the array headers.
        Assert.InRange(times.AllocatedBytesPerFrame, 10_000, 10_200);
        Assert.Equal(4, keep.Count);
    }

    [Fact]
    public void CountsTheMethodsCompiledOnTheFrameThreadAfterTheFirstFrame()
    {
        var times = new FrameTimes(3);
        // Each instantiation over a new value type (of size 1, being empty) is a method the JIT has never compiled.
        Assert.Equal(1, SizeOf<BeforeFirstFrame>());
        times.AfterFrame(1, 0, 0);
        // Both instantiations are first called between the first and second AfterFrame, which
        // gives the two methods expected; the one called before the first AfterFrame is left out.
        Assert.Equal(2, SizeOf<DuringPlay>() + SizeOf<LaterInPlay>());
        times.AfterFrame(1, 0, 0);
        times.AfterFrame(1, 0, 0);

        // Frames that run only code compiled before count none.
        var quiet = new FrameTimes(3);
        for (var i = 0; i < 3; i++)
        {
            quiet.AfterFrame(1, 0, 0);
        }

        var json = JsonDocument.Parse(times.ToJson()).RootElement;
        Assert.Equal(2, json.GetProperty("jitMethods").GetInt64());
        Assert.True(json.GetProperty("jitMs").GetDouble() > 0);
        Assert.Equal(0, JsonDocument.Parse(quiet.ToJson()).RootElement.GetProperty("jitMethods").GetInt64());
    }

    /// <summary>
    /// Inlined, the calls would be compiled as part of the test method, and there would be no
    /// separate methods to count.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int SizeOf<T>()
        where T : struct => Unsafe.SizeOf<T>();

    private struct BeforeFirstFrame
    {
    }

    private struct DuringPlay
    {
    }

    private struct LaterInPlay
    {
    }
}
