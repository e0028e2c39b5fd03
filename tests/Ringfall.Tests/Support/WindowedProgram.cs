using System.Diagnostics;
using Xunit.Abstractions;

namespace Ringfall.Tests.Support;

/// <summary>Runs the real game program (for windowed checks under the virtual display test.sh starts).</summary>
public static class WindowedProgram
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the program with <paramref name="args"/>; fails the test on a non-zero exit or after 90 s.</summary>
    public static void Run(ITestOutputHelper output, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Ringfall.dll");
        var start = new ProcessStartInfo(DotnetPath(), [program, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish its frames within 90 s");
        }

        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {stderr.Result}");
    }

    private static string DotnetPath()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
