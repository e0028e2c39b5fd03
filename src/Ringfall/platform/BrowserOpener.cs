using System.ComponentModel;
using System.Diagnostics;
using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>
/// Opens a web page in the user's browser through xdg-open. Only absolute http and https URLs are
/// passed on, as one argument and never through a shell, so a setting cannot run commands.
/// </summary>
public static class BrowserOpener
{
    public const string Opener = "xdg-open";

    /// <summary>How the opener would be started for <paramref name="url"/>; null when the URL is not a web page.</summary>
    public static ProcessStartInfo? StartInfoFor(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            return null;
        }

        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    /// <summary>Starts the opener for <paramref name="url"/> and returns whether it started.</summary>
    public static bool Open(string? url)
    {
        var start = StartInfoFor(url);
        if (start == null)
        {
            Log.Warning($"Not opening \"{url}\": only http and https pages are opened.");
            return false;
        }

        try
        {
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"{Opener} could not be started for {start.ArgumentList[0]}: {e.Message}");
            return false;
        }
    }
}
