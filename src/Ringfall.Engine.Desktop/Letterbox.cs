/*
 * Cross-multiplies to compare the window's shape with 9:16, then keeps the full height or the full
 * width and halves the leftover.
 */
namespace Ringfall.Engine.Desktop;

/// <summary>Fits the portrait 9:16 picture into a window of any shape, centred, bars on the long side.</summary>
public static class Letterbox
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Viewport(0, 0, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0));
        }

        // The products are long so large sizes cannot overflow. For 1920 by 1080, 30720 exceeds
        // 9720, so the width becomes 608 and X is 656.
        if ((long)windowWidth * AspectHeight > (long)windowHeight * AspectWidth)
        {
            var width = (int)Math.Round(windowHeight * (double)AspectWidth / AspectHeight);
            return new Viewport((windowWidth - width) / 2, 0, width, windowHeight);
        }

        var height = (int)Math.Round(windowWidth * (double)AspectHeight / AspectWidth);
        return new Viewport(0, (windowHeight - height) / 2, windowWidth, height);
    }
}
