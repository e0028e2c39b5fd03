using System.Globalization;
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Resources.Ball;
using Ringfall.Resources.UI;

namespace Ringfall.Resources.Store;

/// <summary>
/// The store's pictures: the gem and video marks of a price ("Store/TQ_Icon1", "Store/TQ_Icon2"),
/// one page card per quality ("Store/TQ_Shoppage0" … "5": white with a band in the quality's
/// colour under its title), and the picture the preview camera draws into.
/// </summary>
public static class StoreSprites
{
    public const string Folder = "Store/";
    public const string GemIcon = "Store/TQ_Icon1";
    public const string VideoIcon = "Store/TQ_Icon2";
    public const string PagePrefix = "Store/TQ_Shoppage";
    public const string PreviewTexture = "Store/ShowStoreTexture";
    public const string Frame = "Store/Frame";
    public const string Dice = "Store/Dice";
    public const int PreviewWidth = 600;
    public const int PreviewHeight = 400;

    /// <summary>The band colour of each quality, ordinary to beyond legendary.</summary>
    public static readonly Color[] QualityColors =
    [
        new(0.5f, 0.58f, 0.72f),
        new(0.24f, 0.72f, 0.42f),
        new(0.24f, 0.52f, 0.96f),
        new(0.6f, 0.36f, 0.92f),
        new(1f, 0.6f, 0.12f),
        new(1f, 0.34f, 0.52f),
    ];

    private const int PageSize = 160;
    private const float BandHeight = 62f;
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.26f);

    /// <summary>Whether the store shows the sprite at <paramref name="path"/>: its own pictures and those of the goods.</summary>
    public static bool ShownInStore(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal)
        || path.StartsWith(BallSprites.SkinPrefix, StringComparison.Ordinal)
        || path.StartsWith(BallSprites.TrailPrefix, StringComparison.Ordinal)
        || path.StartsWith(BallSprites.ImprintPrefix, StringComparison.Ordinal);

    public static IEnumerable<string> Qualities => IdKey.Of(Enumerable.Range(0, QualityColors.Length));

    [Resource(GemIcon)]
    public static Sprite GemPicture() => UiSprites.Alias("gem", GemIcon);

    [Resource(VideoIcon)]
    public static Sprite VideoPicture() => UiSprites.Alias("icon_video", VideoIcon);

    /// <summary>The page of the quality <paramref name="quality"/> (0 to 5), or null for any other.</summary>
    [Resource(PagePrefix + "{quality}", Keys = nameof(Qualities))]
    public static Sprite? Page(string quality) =>
        int.TryParse(quality, NumberStyles.None, CultureInfo.InvariantCulture, out var q)
        && q < QualityColors.Length
        && quality == q.ToString(CultureInfo.InvariantCulture)
            ? Page(PagePrefix + quality, QualityColors[q])
            : null;

    [Resource(PreviewTexture)]
    public static RenderTexture PreviewTarget() => new(PreviewTexture, PreviewWidth, PreviewHeight);

    [Resource(Frame)]
    public static Sprite FrameSprite()
    {
        var image = new Image(96, 96);
        image.Fill(new Subtract(new RoundedRect(new Vector2(2f, 2f), new Vector2(94f, 94f), 26f), new RoundedRect(new Vector2(11f, 11f), new Vector2(85f, 85f), 18f)), Color.White);
        return new Sprite(Frame, image, SpriteBorder.Uniform(36));
    }

    // A die showing five, its pips cut out so the button's face shows through.
    [Resource(Dice)]
    public static Sprite DiceSprite()
    {
        var image = new Image(128, 128);
        IShape die = new RoundedRect(new Vector2(14f, 14f), new Vector2(114f, 114f), 22f);
        foreach (var pip in new[] { new Vector2(40f, 40f), new Vector2(88f, 40f), new Vector2(64f, 64f), new Vector2(40f, 88f), new Vector2(88f, 88f) })
        {
            die = new Subtract(die, new Circle(pip, 10f));
        }

        image.Fill(die, Color.White);
        return new Sprite(Dice, image, SpriteBorder.None);
    }

    // Nine-sliced: the band lies inside the top border, so it keeps its height however tall the page grows.
    private static Sprite Page(string name, Color band)
    {
        var image = new Image(PageSize, PageSize);
        var card = new RoundedRect(new Vector2(10f, 6f), new Vector2(PageSize - 10f, PageSize - 14f), 26f);
        image.FillSoft(new Translate(card, new Vector2(0f, 6f)), Shadow, 6f);
        image.Fill(card, Color.White);
        image.Fill(new Intersect(card, new RoundedRect(new Vector2(0f, 0f), new Vector2(PageSize, 6f + BandHeight), 0f)), Brush.Vertical(6f, 6f + BandHeight, band, band * new Color(0.86f, 0.86f, 0.86f)));
        return new Sprite(name, image, new SpriteBorder(40, 76, 40, 44));
    }
}
