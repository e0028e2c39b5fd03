/*
 * Opens a trial Xlib connection and closes it at once, so the answer holds only for the moment of
 * the call.
 */
using System.Runtime.InteropServices;

namespace Ringfall.Engine.Desktop;

/// <summary>Asks X11 whether the display named by DISPLAY accepts a connection, before raylib tries.</summary>
internal static partial class X11Display
{
    public static bool CanOpen()
    {
        try
        {
            // The null name is what makes Xlib read DISPLAY.
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without libX11 the first call throws, which counts as no display.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
