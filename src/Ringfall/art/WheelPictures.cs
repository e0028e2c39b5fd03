using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

using Ringfall.Rewards;

namespace Ringfall.Art;

/// <summary>
/// The lucky wheel's pictures, drawn once: the disc of eight sectors (sector i centred at i × 45°
/// counter-clockwise from the top, the way the wheel turns its sectors), a gold rim with lights, the
/// highlight laid over the winning sector, and the pointer at the top.
/// </summary>
public static class WheelPictures
{
    public const int Sectors = 8;
    /// <summary>
    /// Taken from the turntable so that picture and rotation agree. It has to equal 360 / Sectors,
    /// or the slices overlap or leave gaps; SectorColors likewise needs a colour for each sector.
    /// </summary>
    public const float SectorDegrees = TQ_Turntable.SectorAngle;

    // Even sectors carry white numbers, odd ones orange numbers: strong colours, then light ones.
    private static readonly Color[] SectorColors =
    [
        new(0.93f, 0.27f, 0.5f), new(1f, 0.95f, 0.84f), new(0.48f, 0.33f, 0.9f), new(0.99f, 0.97f, 0.9f),
        new(0.18f, 0.55f, 0.95f), new(1f, 0.95f, 0.84f), new(0.15f, 0.72f, 0.47f), new(0.99f, 0.97f, 0.9f),
    ];

    /// <summary>The side of the disc's picture, and of the square the wedge lies on.</summary>
    internal const int Square = 640;

    // Where the wedge and its glow show on that square, widened to whole blocks of 16 pixels, so that
    // the first mipmaps average the same pixels as the whole square's and the picture's rim stays
    // clear: the texture, a quarter of the square, draws the same.
    internal static readonly Vector2 WedgeCorner = new(160f, 0f);
    internal static readonly Vector2 WedgeSize = new(320f, 352f);

    /// <summary>
    /// Lazy runs its draw method once and then hands every caller the same Sprite, so a change made
    /// to that instance shows wherever it is used.
    /// </summary>
    private static readonly Lazy<Sprite> DiscSprite = new(DrawDisc);
    private static readonly Lazy<Sprite> WedgeSprite = new(DrawWedge);
    private static readonly Lazy<Sprite> PointerSprite = new(DrawPointer);

    public static Sprite Disc => DiscSprite.Value;

    public static Sprite Wedge => WedgeSprite.Value;

    /// <summary>Where the wedge's picture goes, centre and size, on a disc of <paramref name="discSize"/> drawn about its centre (y up).</summary>
    public static (Vector2 Position, Vector2 Size) WedgePlace(float discSize)
    {
        var scale = discSize / Square;
        var middle = WedgeCorner + (WedgeSize / 2f) - new Vector2(Square / 2f);
        return (new Vector2(middle.X, -middle.Y) * scale, WedgeSize * scale);
    }

    public static Sprite Pointer => PointerSprite.Value;

    /// <summary>Starts drawing the pictures on a worker thread, as the game starts; the wheel's window waits for them if need be.</summary>
    public static void DrawInBackground() => WorkAhead.Run(static () => (_, _, _) = (Disc, Wedge, Pointer));

    private static Sprite DrawDisc()
    {
        const int size = Square;
        var centre = new Vector2(size / 2f);
        const float radius = 300f;
        var image = new Image(size, size);
        image.FillSoft(new Circle(centre + new Vector2(0f, 8f), radius + 14f), new Color(0f, 0f, 0f, 0.35f), 8f);
        image.Fill(new Circle(centre, radius + 16f), Brush.Vertical(0f, size, new Color(1f, 0.86f, 0.3f), new Color(0.86f, 0.52f, 0.08f)));
        for (var i = 0; i < Sectors; i++)
        {
            var middle = 90f + (i * SectorDegrees);
            image.Fill(new Intersect(new Circle(centre, radius), Slice(centre, middle, SectorDegrees / 2f, radius * 1.5f)), SectorColors[i]);
        }

        for (var i = 0; i < Sectors; i++)
        {
            var edge = 90f + ((i + 0.5f) * SectorDegrees);
            image.Fill(new Capsule(centre, centre + (Polygon.Heading(edge) * radius), 5f), new Color(1f, 0.9f, 0.55f));
        }

        for (var i = 0; i < Sectors * 2; i++)
        {
            var at = centre + (Polygon.Heading(90f + (i * SectorDegrees / 2f)) * (radius + 8f));
            image.FillSoft(new Circle(at, 5f), new Color(1f, 1f, 0.85f, 0.9f), 3f);
            image.Fill(new Circle(at, 4.5f), Color.White);
        }

        image.Fill(new Circle(centre, 58f), new Color(0.86f, 0.52f, 0.08f));
        image.Fill(new Circle(centre, 50f), Brush.Vertical(size / 2f - 50f, size / 2f + 50f, new Color(1f, 0.93f, 0.55f), new Color(1f, 0.72f, 0.16f)));
        image.Fill(Polygon.Star(centre, 30f, 13f, 5), Color.White);
        return new Sprite("Turntable/Disc", image, SpriteBorder.None);
    }

    // One sector's shape, pointing up, for the highlight over the winner.
    private static Sprite DrawWedge() => new("Turntable/Wedge", PaintWedge(WedgeCorner, WedgeSize), SpriteBorder.None);

    /// <summary>
    /// The wedge drawn on a picture of <paramref name="size"/> whose top-left corner lies at <paramref name="corner"/>
    /// on the disc's square: the whole square at (0, 0) and <see cref="Square"/>.
    /// </summary>
    internal static Image PaintWedge(Vector2 corner, Vector2 size)
    {
        var centre = new Vector2(Square / 2f) - corner;
        var image = new Image((int)size.X, (int)size.Y);
        var slice = new Intersect(new Circle(centre, 296f), Slice(centre, 90f, SectorDegrees / 2f, 460f));
        image.FillSoft(slice, new Color(1f, 0.95f, 0.4f, 0.9f), 8f);
        image.Fill(new Intersect(new Circle(centre, 288f), new Subtract(Slice(centre, 90f, (SectorDegrees / 2f) - 1.6f, 460f), new Circle(centre, 64f))), Color.White);
        return image;
    }

    private static Sprite DrawPointer()
    {
        const int size = 128;
        var image = new Image(size, size);
        var tip = new Polygon(new Vector2(30f, 30f), new Vector2(98f, 30f), new Vector2(64f, 118f));
        image.FillSoft(new Translate(tip, new Vector2(0f, 5f)), new Color(0f, 0f, 0f, 0.35f), 4f);
        // The grown gold copy goes under the red face and shows as a 5-pixel outline.
        image.Fill(new Inflate(tip, 5f), new Color(0.86f, 0.52f, 0.08f));
        image.Fill(tip, Brush.Vertical(30f, 118f, new Color(1f, 0.3f, 0.4f), new Color(0.82f, 0.08f, 0.26f)));
        image.Fill(new Circle(new Vector2(64f, 40f), 20f), new Color(0.86f, 0.52f, 0.08f));
        image.Fill(new Circle(new Vector2(64f, 40f), 14f), new Color(1f, 0.9f, 0.5f));
        return new Sprite("Turntable/Pointer", image, SpriteBorder.None);
    }

    // A fan from the centre reaching past the disc, between middle ± half degrees.
    private static Polygon Slice(Vector2 centre, float middle, float half, float reach)
    {
        const int steps = 6;
        var points = new Vector2[steps + 2];
        points[0] = centre;
        for (var s = 0; s <= steps; s++)
        {
            // For middle 90 and half 22.5 the headings run from 67.5 to 112.5 in steps of 7.5. The
            // outer edge is made of straight chords, so reach must exceed the circle that callers
            // intersect with, which then supplies the true curve.
            points[s + 1] = centre + (Polygon.Heading(middle - half + (2f * half * s / steps)) * reach);
        }

        return new Polygon(points);
    }
}
