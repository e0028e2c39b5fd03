/*
 * Starts run.sh under bash without a display and checks the exit code and both output streams.
 * RepositoryRoot finds the script by walking up from the test binaries to the first folder that
 * holds it.
 */
using System.Diagnostics;

namespace Ringfall.Tests.Launch;

public sealed class RunScriptTests
{
    /// <summary>Play with no display says so at once, before any build, and starts no virtual display of its own.</summary>
    [Fact]
    public async Task PlayWithNoDisplayEndsWithOneLineAndExit1()
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(RepositoryRoot(), "run.sh")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child inherits this process's environment, so a DISPLAY set on the test machine
        // would otherwise reach the script.
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child blocked on a full, unread pipe would not exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(limit.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Empty(await stdout);
        Assert.Equal("ringfall: no display (set DISPLAY, or use --headless)", (await stderr).Trim());
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "run.sh")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("run.sh not found above the test binaries");
    }
}
