/*
 * Checks what the Log switches let through and what a suppressed line costs. Enabled and Forced
 * are static, so their values are saved when the test instance is built and put back in Dispose,
 * and the World collection keeps other users of the log from running meanwhile.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Tests.Logging;

[Collection("World")]
public sealed class LogSwitchTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly bool wasEnabled = Log.Enabled;
    private readonly bool wasForced = Log.Forced;

    public LogSwitchTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        Log.Enabled = wasEnabled;
        Log.Forced = wasForced;
    }

    /// <summary>
    /// Either switch alone lets all three levels through; with both off, the error remains.
    /// </summary>
    [Theory]
    [InlineData(true, false, "info 7 warn 7 error 7")]
    [InlineData(false, true, "info 7 warn 7 error 7")]
    [InlineData(false, false, "error 7")]
    public void FormattedLinesPassTheSwitchAsPlainOnesDoAndErrorsAlwaysPass(bool enabled, bool forced, string expected)
    {
        Log.Enabled = enabled;
        Log.Forced = forced;
        var n = 7;

        Log.Info($"info {n}");
        Log.Warning($"warn {n}");
        Log.Error($"error {n}");

        Assert.Equal(expected, string.Join(' ', log.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void AFormattedLineWhileTheLogIsOffIsNeitherFormattedNorAllocated()
    {
        Log.Enabled = false;
        var formatted = 0;
        var turn = 12.5f;
        // Counts its own evaluations, which shows whether the holes of a suppressed line are
        // evaluated at all.
        string Counted()
        {
            formatted++;
            return "x";
        }

        // Nothing but the log calls may stand between the two readings, as anything else allocated
        // on this thread would count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Log.Info($"The tower turned {turn:F1} degrees {i}");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Log.Warning($"{Counted()}");
        Assert.Equal(0, formatted);
        Assert.Empty(log.Lines);
    }
}
