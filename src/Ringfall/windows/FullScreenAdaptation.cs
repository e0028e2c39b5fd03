using Ringfall.Core;
using Ringfall.Engine.UI;

namespace Ringfall.Windows;

/// <summary>
/// Whether the play area is a tall full-screen one, so that a few screens shift their elements:
/// taller than 9:18 (height above twice the width), judged once when the manager is made. The
/// desktop window letterboxes to 9:16, so there it stays false.
/// </summary>
public sealed class FullScreenAdaptation : BaseManage<FullScreenAdaptation>
{
    public const float TallAspect = 18f / 9f;

    public bool isFullScreen;

    /// <summary>Whether a play area of <paramref name="width"/> × <paramref name="height"/> counts as tall.</summary>
    public static bool IsTall(float width, float height) => height > width * TallAspect;

    protected override void Awake()
    {
        var size = UiScreen.Current.PixelSize;
        isFullScreen = IsTall(size.X, size.Y);
    }
}
