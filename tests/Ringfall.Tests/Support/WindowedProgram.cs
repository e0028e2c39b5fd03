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
        var (exitCode, stdout, stderr) = Exec(args);
        output.WriteLine(stdout);
        output.WriteLine(stderr);
        Assert.True(exitCode == 0, $"exit code {exitCode}: {stderr}");
    }

    /// <summary>Runs the program to its end (at most 90 s) and answers its exit code and output.</summary>
    public static (int ExitCode, string Stdout, string Stderr) Exec(params string[] args)
    {
        using var process = Process.Start(StartInfo(args))!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish within 90 s");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public static ProcessStartInfo StartInfo(params string[] args) =>
        new(DotnetPath(), [Path.Combine(AppContext.BaseDirectory, "Ringfall.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    private static string DotnetPath()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
