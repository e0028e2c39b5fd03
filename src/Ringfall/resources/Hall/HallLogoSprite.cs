using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.Hall;

/// <summary>
/// The hall's logo, "Hall/LOGO_" and a language code: the Ringfall wordmark in chunky rounded letters
/// under a tilted ring with the ball dropping through it, and a ribbon below for the subtitle in
/// that language (the hall writes the subtitle onto the ribbon).
/// </summary>
public static class HallLogoSprite
{
    public const string Prefix = "Hall/LOGO_";
    public const int Width = 640;
    public const int Height = 380;

    /// <summary>Where the subtitle ribbon sits, in canvas units from the logo's centre (y up).</summary>
    public static readonly Vector2 RibbonCentre = new(0f, -142f);

    public static readonly Vector2 RibbonSize = new(520f, 76f);

    private const float Stroke = 21f;
    private static readonly Color Outline = new(0.14f, 0.1f, 0.3f);
    private static readonly Color Top = new(1f, 0.9f, 0.3f);
    private static readonly Color Bottom = new(1f, 0.46f, 0.18f);

    // The picture is the same in every language (the subtitle is a label over it), and drawing it
    // takes a good part of a second: it is drawn once, on a worker thread while the game starts.
    private static readonly Lazy<Image> Picture = new(Draw);

    public static IEnumerable<string> Codes => LanguageCode.All;

    /// <summary>Starts drawing the picture on a worker thread; the first sprite waits for it if need be.</summary>
    public static void DrawInBackground() => WorkAhead.Run(() => Picture.Value);

    /// <summary>The logo for the language <paramref name="code"/>, or null for a code the game does not know.</summary>
    [Resource(Prefix + "{code}", Keys = nameof(Codes))]
    public static Sprite? Create(string code) => LanguageCode.IsKnown(code) ? new Sprite(Prefix + code, Picture.Value, SpriteBorder.None) : null;

    private static Image Draw()
    {
        var image = new Image(Width, Height);
        DrawRing(image, new Vector2(Width / 2f, 78f));
        DrawWord(image, 146f, 112f);
        DrawRibbon(image);
        return image;
    }

    private static void DrawRing(Image image, Vector2 centre)
    {
        var ring = new Outline(new Ellipse(centre, new Vector2(112f, 30f)), 16f);
        var lower = new Intersect(ring, new RoundedRect(new Vector2(0f, centre.Y), new Vector2(Width, Height)));
        var upper = new Intersect(ring, new RoundedRect(Vector2.Zero, new Vector2(Width, centre.Y)));
        var ball = new Circle(centre + new Vector2(0f, -24f), 34f);
        image.FillSoft(new Translate(new Union(ring, ball), new Vector2(0f, 8f)), new Color(0f, 0f, 0f, 0.3f), 6f);
        image.Fill(new Inflate(upper, 5f), Outline);
        image.Fill(upper, Brush.Horizontal(centre.X - 120f, centre.X + 120f, new Color(0.3f, 0.86f, 1f), new Color(0.62f, 0.42f, 1f)));
        image.Fill(new Inflate(ball, 5f), Outline);
        image.Fill(ball, new RadialGradient(ball.Centre + new Vector2(-11f, -12f), 44f, new Color(1f, 0.62f, 0.78f), new Color(0.93f, 0.2f, 0.42f)));
        image.Fill(new Circle(ball.Centre + new Vector2(-11f, -13f), 9f), new Color(1f, 1f, 1f, 0.75f));
        image.Fill(new Inflate(lower, 5f), Outline);
        image.Fill(lower, Brush.Horizontal(centre.X - 120f, centre.X + 120f, new Color(0.3f, 0.86f, 1f), new Color(0.62f, 0.42f, 1f)));
    }

    private static void DrawWord(Image image, float top, float height)
    {
        const float gap = 8f;
        var scale = height / 100f;
        var letters = Letters().ToList();
        var span = (letters.Sum(static l => l.Width) + (gap * (letters.Count - 1))) * scale;
        var origin = new Vector2((Width - span) / 2f, top);
        var placed = new List<IShape>();
        var x = 0f;
        foreach (var (shape, width) in letters)
        {
            placed.Add(new Translate(new Scale(shape, scale), origin + new Vector2(x * scale, 0f)));
            x += width + gap;
        }

        var word = new Union([.. placed]);
        image.FillSoft(new Translate(new Inflate(word, 8f), new Vector2(0f, 9f)), new Color(0f, 0f, 0f, 0.35f), 6f);
        image.Fill(new Inflate(word, 8f), Outline);
        image.Fill(word, Brush.Vertical(top, top + height, Top, Bottom));
        var shine = new Intersect(word, new RoundedRect(new Vector2(0f, top), new Vector2(Width, top + (height * 0.32f))));
        image.Fill(shine, new Color(1f, 1f, 1f, 0.35f));
    }

    private static void DrawRibbon(Image image)
    {
        var centre = new Vector2(Width / 2f, (Height / 2f) - RibbonCentre.Y);
        var half = RibbonSize / 2f;
        var band = new RoundedRect(centre - half, centre + half, half.Y);
        image.FillSoft(new Translate(band, new Vector2(0f, 7f)), new Color(0f, 0f, 0f, 0.3f), 5f);
        image.Fill(new Inflate(band, 5f), Outline);
        image.Fill(band, Brush.Vertical(centre.Y - half.Y, centre.Y + half.Y, new Color(0.44f, 0.38f, 1f), new Color(0.3f, 0.22f, 0.82f)));
    }

    // R I N G F A L L on a 100-high grid: capsules and arcs of one stroke width, with each letter's advance.
    private static IEnumerable<(IShape Shape, float Width)> Letters()
    {
        const float s = Stroke;
        yield return (new Union(
            Line(10f, 10f, 10f, 90f),
            Line(10f, 10f, 30f, 10f),
            Line(10f, 52f, 30f, 52f),
            new Arc(new Vector2(30f, 31f), 21f, s, 0f, 90f),
            Line(30f, 54f, 52f, 90f)), 62f);
        yield return (Line(10f, 10f, 10f, 90f), 20f);
        yield return (new Union(Line(10f, 90f, 10f, 10f), Line(10f, 10f, 52f, 90f), Line(52f, 90f, 52f, 10f)), 62f);
        yield return (new Union(
            new Arc(new Vector2(40f, 50f), 40f, s, 180f, 128f),
            Line(44f, 56f, 76f, 56f),
            Line(76f, 56f, 76f, 72f)), 86f);
        yield return (new Union(Line(10f, 10f, 10f, 90f), Line(10f, 10f, 50f, 10f), Line(10f, 48f, 42f, 48f)), 56f);
        yield return (new Union(Line(6f, 90f, 32f, 10f), Line(32f, 10f, 58f, 90f), Line(16f, 64f, 48f, 64f)), 64f);
        yield return (new Union(Line(10f, 10f, 10f, 90f), Line(10f, 90f, 48f, 90f)), 54f);
        yield return (new Union(Line(10f, 10f, 10f, 90f), Line(10f, 90f, 48f, 90f)), 54f);
    }

    private static Capsule Line(float x1, float y1, float x2, float y2) => new(new Vector2(x1, y1), new Vector2(x2, y2), Stroke);
}
