/*
 * Runs the game through WindowedProgram.Exec with --monkey and checks the JSON report it prints on
 * standard output. One test plays headless and compares two runs of the same seed; the other plays
 * in a window, if a display exists, and checks the frame timings. Both check the exit code before
 * parsing, with the captured stderr as the failure message, because a failed run may leave no
 * report to parse.
 */
using System.Text.Json;
using Ringfall.Launch;
using Ringfall.Tests.Support;
using Xunit.Abstractions;

namespace Ringfall.Tests.Launch;

public sealed class MonkeyRunTests(ITestOutputHelper output)
{
    [Fact]
    public void TheMonkeyPlaysFromTheCommandLineAndOneSeedRepeatsItsPlay()
    {
        string[] args = ["--headless", "--monkey", "--seconds", "20", "--seed", "5"];
        var (exitCode, stdout, stderr) = WindowedProgram.Exec(args);

        Assert.True(exitCode == 0, stderr);
        Assert.Empty(stderr);
        var report = JsonDocument.Parse(stdout).RootElement;
        Assert.True(report.GetProperty("presses").GetInt32() > 0);
        Assert.True(report.GetProperty("drags").GetInt32() > 0);
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, report.GetProperty("violations").GetInt32());
        Assert.Equal(JsonValueKind.Object, report.GetProperty("windows").ValueKind);
        Assert.True(report.GetProperty("runs").GetInt32() >= 1);
        // Measured times differ from run to run, so a headless report that held them would break
        // the text comparison below.
        Assert.False(report.TryGetProperty("frameTimes", out _));
        // The second run must print the same text to the character, so the headless report may
        // depend only on the arguments.
        Assert.Equal(stdout, WindowedProgram.Exec(args).Stdout);
    }

    [Fact]
    public void InTheWindowTheMonkeyTimesItsFramesAndNamesWhatHappenedInTheWorst()
    {
        if (!WindowedProgram.HasDisplay)
        {
            // The early return counts as a pass; this line is the sole sign that nothing was
            // checked.
            output.WriteLine("Not run: needs DISPLAY (test.sh provides one).");
            return;
        }

        var (exitCode, stdout, stderr) = WindowedProgram.Exec("--monkey", "--seconds", "4", "--seed", "5");

        Assert.True(exitCode == 0, stderr);
        // Parses only the last non-empty line, so the windowed program may print other lines
        // before its report.
        var report = JsonDocument.Parse(stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
        // 4 seconds at 60 frames a second make 240.
        Assert.Equal(240, report.GetProperty("frames").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        var times = report.GetProperty("frameTimes");
        Assert.True(times.GetProperty("firstFrameMs").GetDouble() > 0);
        var p50 = times.GetProperty("p50Ms").GetDouble();
        var worstMs = times.GetProperty("worstMs").GetDouble();
        Assert.InRange(times.GetProperty("p99Ms").GetDouble(), p50, worstMs);

        // The worst frames, worst first, each after the start-up frame and with the game's state.
        var worst = times.GetProperty("worst").EnumerateArray().ToList();
        Assert.Equal(MonkeyFrames.WorstKept, worst.Count);
        Assert.Equal(worstMs, worst[0].GetProperty("ms").GetDouble());
        Assert.Equal(worst.Select(w => w.GetProperty("ms").GetDouble()).OrderDescending(), worst.Select(w => w.GetProperty("ms").GetDouble()));
        Assert.All(worst, w => Assert.InRange(w.GetProperty("frame").GetInt32(), 2, 240));
        Assert.All(worst, w => Assert.False(string.IsNullOrEmpty(w.GetProperty("state").GetString())));

        // The first-time work done on the frame path, counted whole.
        var onThePath = times.GetProperty("onTheFramePath");
        Assert.All(
            new[] { "texturesOnFirstUse", "texturesAhead", "fontBakes", "templatesOnOpening" },
            name => Assert.True(onThePath.GetProperty(name).GetInt32() >= 0, name));

        // Each window's first opening with its frame's time, the worst of them apart.
        var openings = times.GetProperty("firstOpenings").EnumerateObject().ToList();
        // Compares names and order: both objects must list the windows in the same sequence.
        Assert.Equal(report.GetProperty("windows").EnumerateObject().Select(w => w.Name), openings.Select(o => o.Name));
        // Max throws on an empty sequence of doubles; DefaultIfEmpty makes the expected worst 0
        // when no window opened.
        Assert.Equal(openings.Select(o => o.Value.GetDouble()).DefaultIfEmpty(0).Max(), times.GetProperty("worstOpeningMs").GetDouble());
    }
}
