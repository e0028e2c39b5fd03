/*
 * Draws two interface marks from thick strokes on a 128-pixel canvas, each on first access through
 * its Lazy field, after which every caller shares the same sprite.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Art;

/// <summary>Small white marks for tinting, drawn once: the tick of a collected day and the cross of a close button.</summary>
public static class BonusMarks
{
    /// <summary>
    /// Both strokes use the point (52, 92), which joins them into one unbroken corner.
    /// </summary>
    private static readonly Lazy<Sprite> TickSprite = new(() => Mark("Bonus/Tick", new Union(
        new Capsule(new Vector2(26f, 66f), new Vector2(52f, 92f), 18f),
        new Capsule(new Vector2(52f, 92f), new Vector2(102f, 36f), 18f))));

    /// <summary>
    /// The diagonals cross at (64, 64), the centre of the canvas, so the mark stays centred when
    /// placed or turned.
    /// </summary>
    private static readonly Lazy<Sprite> CrossSprite = new(() => Mark("Bonus/Cross", new Union(
        new Capsule(new Vector2(34f, 34f), new Vector2(94f, 94f), 18f),
        new Capsule(new Vector2(94f, 34f), new Vector2(34f, 94f), 18f))));

    public static Sprite Tick => TickSprite.Value;

    public static Sprite Cross => CrossSprite.Value;

    private static Sprite Mark(string name, IShape shape)
    {
        var image = new Image(128, 128);
        image.Fill(shape, Color.White);
        return new Sprite(name, image, SpriteBorder.None);
    }
}
