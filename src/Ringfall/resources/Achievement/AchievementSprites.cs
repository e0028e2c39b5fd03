/*
 * Draws the card and frame pictures in code and maps achievement types to symbols that exist under
 * other resource names. The public methods marked with Resource take the key from the end of the
 * name as text, turn it into a number through Number, and return null when it is malformed or out
 * of range. Cards and frames then go to the private drawing overloads, while Icon loads the shared
 * symbol.
 */
using System.Globalization;
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.Achievement;

/// <summary>
/// The achievement list's pictures: row cards "Achievement/TQ_IBg0{n}" and icon frames
/// "Achievement/TQ_NBg0{n}" in four tints (0 to 3), and each goal type's white symbol "Achievement/TQ_AM_{type}".
/// </summary>
public static class AchievementSprites
{
    public const string CardPrefix = "Achievement/TQ_IBg0";
    public const string FramePrefix = "Achievement/TQ_NBg0";
    public const string IconPrefix = "Achievement/TQ_AM_";

    /// <summary>
    /// Indexed by tint number, as Frames is.
    /// </summary>
    private static readonly Color[] Cards =
    [
        new(0.93f, 0.93f, 0.97f), new(0.88f, 0.93f, 1f), new(0.9f, 0.98f, 0.92f), new(1f, 0.93f, 0.86f),
    ];

    private static readonly Color[] Frames =
    [
        new(0.58f, 0.56f, 0.72f), new(0.3f, 0.56f, 1f), new(0.22f, 0.74f, 0.45f), new(1f, 0.55f, 0.25f),
    ];

    private static readonly Dictionary<int, string> Symbols = new()
    {
        [101] = "UI/star",
        [102] = "UI/icon_gift",
        [103] = "UI/arrow_right",
        [104] = "UI/icon_store",
        [105] = "UI/icon_skill",
        [106] = "UI/arrow_right",
        [107] = "UI/icon_back",
        [108] = "UI/gem",
        [109] = "UI/icon_wheel",
        [110] = "UI/icon_achieve",
        [111] = "UI/icon_skill",
        [112] = "UI/icon_video",
        [113] = "UI/star",
        [114] = "UI/arrow_right",
        [115] = "UI/icon_skill",
        [116] = "UI/icon_store",
    };

    /// <summary>
    /// Counted from Cards but also used for the frames' keys, so Frames has to keep the same
    /// length.
    /// </summary>
    public static IEnumerable<string> Tints => IdKey.Of(Enumerable.Range(0, Cards.Length));

    public static IEnumerable<string> Types => IdKey.Of(Symbols.Keys);

    [Resource(CardPrefix + "{tint}", Keys = nameof(Tints))]
    public static Sprite? Card(string tint) => Number(tint) is { } n && n < Cards.Length ? Card(CardPrefix + tint, Cards[n]) : null;

    [Resource(FramePrefix + "{tint}", Keys = nameof(Tints))]
    public static Sprite? Frame(string tint) => Number(tint) is { } n && n < Frames.Length ? Frame(FramePrefix + tint, Frames[n]) : null;

    [Resource(IconPrefix + "{type}", Keys = nameof(Types))]
    public static Sprite? Icon(string type) => Number(type) is { } n && Symbols.TryGetValue(n, out var symbol) ? Assets.Load<Sprite>(symbol) : null;

    /// <summary>
    /// NumberStyles.None accepts digits only, so "-1" and " 2" give null; as no result is negative,
    /// callers check just the upper bound.
    /// </summary>
    private static int? Number(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    private static Sprite Card(string name, Color color)
    {
        var image = new Image(128, 128);
        // The shadow goes first, 5 pixels along y, so the card covers all but its edge.
        var card = new RoundedRect(new Vector2(12f, 10f), new Vector2(116f, 110f), 26f);
        image.FillSoft(new Translate(card, new Vector2(0f, 5f)), new Color(0f, 0f, 0f, 0.22f), 5f);
        image.Fill(card, color);
        // The border holds the rounded corners: at the sides they end at 12 + 26 = 38, within 40,
        // and at the 110 edge they take 128 - 110 + 26 = 44.
        return new Sprite(name, image, new SpriteBorder(40, 40, 40, 44));
    }

    private static Sprite Frame(string name, Color color)
    {
        var image = new Image(128, 128);
        image.Fill(new Circle(new Vector2(64f, 64f), 60f), Color.White);
        // Painted over the white disc, leaving a white rim 60 - 52 = 8 pixels wide.
        image.Fill(new Circle(new Vector2(64f, 64f), 52f), color);
        return new Sprite(name, image, SpriteBorder.None);
    }
}
