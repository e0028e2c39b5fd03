/*
 * Reads the window's pixels back into an image, writes it to disk and frees it either way,
 * creating the target folder first; a failed export becomes an IOException.
 */
using Raylib_cs;

namespace Ringfall.Engine.Desktop;

/// <summary>Saves what has been drawn to the window so far as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // raylib queues draws in a batch; without this flush the queued ones would be missing from
        // the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"The screenshot could not be written to {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
