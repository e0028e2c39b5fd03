using System.Numerics;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// The UI's scissor: the picture, or a mask's clip inside it. Changing it ends raylib's batch, so a
/// shape keeps the current scissor whenever that lets through the same pixels of it as its own clip
/// would, and a shape its clip hides whole is not drawn at all.
/// </summary>
internal sealed class UiScissor
{
    private PixelBox current;
    private bool set;

    /// <summary>Forgets the scissor in force, so the next shape sets its own.</summary>
    public void Reset() => set = false;

    /// <summary>Sets the scissor for a shape within <paramref name="min"/>..<paramref name="max"/> clipped to <paramref name="clip"/>; false when none of it would show.</summary>
    public bool Fit(Vector2 min, Vector2 max, PixelBox clip)
    {
        var shape = PixelBox.Around(min, max);
        if (!clip.Overlaps(shape))
        {
            return false;
        }

        if (set && current.Contains(shape) && clip.Contains(shape))
        {
            return true;
        }

        set = true;
        current = clip;
        Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        return true;
    }
}
