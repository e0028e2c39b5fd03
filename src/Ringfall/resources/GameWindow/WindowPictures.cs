using Ringfall.Art;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// Pictures the window templates take straight from the art, each drawn once: the lucky wheel's
/// ("Turntable/") and the tick and cross marks ("Bonus/"), registered so that they are made ahead
/// with the other sprites.
/// </summary>
public static class WindowPictures
{
    [Resource("Turntable/Disc")]
    public static Sprite Disc() => WheelPictures.Disc;

    [Resource("Turntable/Wedge")]
    public static Sprite Wedge() => WheelPictures.Wedge;

    [Resource("Turntable/Pointer")]
    public static Sprite Pointer() => WheelPictures.Pointer;

    [Resource("Bonus/Tick")]
    public static Sprite Tick() => BonusMarks.Tick;

    [Resource("Bonus/Cross")]
    public static Sprite Cross() => BonusMarks.Cross;
}
