using System.Text.Json;
using Ringfall.Tests.Support;

namespace Ringfall.Tests.Launch;

public sealed class MonkeyRunTests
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
        Assert.Equal(stdout, WindowedProgram.Exec(args).Stdout);
    }
}
