/*
 * Lets a test operate a real window from outside the program. WaitFor finds the window and keeps
 * its id, which the input methods then pass to xdotool, run as a separate process for each call; a
 * failure or a timeout there fails the test. Close goes another way and sends an X event through
 * libX11 directly. ToolsAvailable tells beforehand whether xdotool is on the PATH.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringfall.Tests.Support;

/// <summary>A real program's window on the test's X display, driven with real X input through xdotool.</summary>
public sealed partial class X11Window(string id)
{
    public static bool ToolsAvailable => HasTool("xdotool");

    /// <summary>The window of the given title once it is mapped, waiting up to a minute.</summary>
    public static X11Window WaitFor(string title)
    {
        // With --sync xdotool blocks until a match appears. The name is a regular expression,
        // anchored at both ends so that a longer title containing this one does not match.
        var id = Xdotool("search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one window may match; two with the same title fail the test instead of one being
        // picked at random.
        return new X11Window(Assert.Single(id));
    }

    public void Click(float x, float y) => Xdotool("mousemove", "--window", id, Text(x), Text(y), "click", "1");

    /// <summary>Presses at (x, y), moves <paramref name="dx"/> pixels a step in <paramref name="steps"/> steps 20 ms apart, releases.</summary>
    public void Drag(float x, float y, int dx, int steps)
    {
        // The whole drag is a single xdotool command chain, so its timing does not depend on
        // starting processes. With dx 10 and 5 steps the pointer travels 50 pixels to the right in
        // about 100 ms.
        List<string> args = ["mousemove", "--window", id, Text(x), Text(y), "mousedown", "1"];
        for (var i = 0; i < steps; i++)
        {
            // The "--" ends the options, so a negative dx such as -10 is read as a distance and
            // not as a flag.
            args.AddRange(["sleep", "0.02", "mousemove_relative", "--", $"{dx}", "0"]);
        }

        args.AddRange(["sleep", "0.05", "mouseup", "1"]);
        Xdotool([.. args]);
    }

    public void Key(string key) => Xdotool("key", "--window", id, key);

    /// <summary>Asks the window to close, as a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public unsafe void Close()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // xdotool prints window ids in decimal, so a plain integer parse is enough.
            var window = (IntPtr)long.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
            // XEvent is filled in by hand as 24 longs, its size where a C long has 8 bytes. The
            // type is int 0, the window long 4, the message type long 5, the format int 12 (byte
            // 48) and the first data word long 7.
            var message = stackalloc long[24];
            ((int*)message)[0] = ClientMessage;
            message[4] = window;
            message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
            ((int*)message)[12] = 32;
            message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            // With an event mask of 0 and no propagation, X delivers the event to the client that
            // created the window. A return of 0 means it could not be encoded.
            Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
            // XSendEvent only queues the request in the connection's buffer; the flush sends it to
            // the server.
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private const int ClientMessage = 33;

    private static string Text(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; if one filled its pipe unread, xdotool
        // would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }

        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {errors.Result}");
        return output.Result;
    }

    private static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, name)));

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(IntPtr display, IntPtr window, int propagate, long mask, long* message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
