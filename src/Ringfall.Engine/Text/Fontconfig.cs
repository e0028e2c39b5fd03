using System.ComponentModel;
using System.Diagnostics;

namespace Ringfall.Engine.Text;

/// <summary>Asks the fc-match program for the best font of a pattern.</summary>
internal static class Fontconfig
{
    private const int TimeoutMilliseconds = 5000;

    /// <summary>"file TAB face index TAB languages" of the best match, or null when fc-match is missing or fails.</summary>
    public static string? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\t%{index}\t%{lang}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
