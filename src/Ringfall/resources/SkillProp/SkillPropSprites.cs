/*
 * Draws the skill list's badges and bands in code, when a resource path asks for one. The text
 * after the prefix goes through Type, which turns it into a skill number or null; a null gives no
 * sprite. The private overloads then paint the picture, both taking their colour from Colors.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.SkillProp;

/// <summary>
/// The skill upgrade list's pictures: each skill's badge "SkillProp/TQ_SP_0{type}" (a rocket, a
/// shield, a double chevron on a disc of the skill's colour) and its name band "SkillProp/SB_0{type}".
/// </summary>
public static class SkillPropSprites
{
    public const string BadgePrefix = "SkillProp/TQ_SP_0";
    public const string BandPrefix = "SkillProp/SB_0";

    private static readonly Color Flame = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// The keys decide which skills have pictures, for Types and Type alike. Type reads a single
    /// digit, so a key above 9 would be listed but never found; a new key also gets the chevrons
    /// unless Badge has a case for it.
    /// </summary>
    private static readonly Dictionary<int, Color> Colors = new()
    {
        [1] = Palette.Orange,
        [2] = Palette.Blue,
        [3] = Palette.Purple,
    };

    public static IEnumerable<string> Types => IdKey.Of(Colors.Keys);

    [Resource(BadgePrefix + "{type}", Keys = nameof(Types))]
    public static Sprite? Badge(string type) => Type(type) is { } n ? Badge(BadgePrefix + type, n) : null;

    [Resource(BandPrefix + "{type}", Keys = nameof(Types))]
    public static Sprite? Band(string type) => Type(type) is { } n ? Band(BandPrefix + type, Colors[n]) : null;

    /// <summary>
    /// '2' - '0' is 2, a known key; "02" and "" fail on length, and "a" gives 49, which is no key.
    /// </summary>
    private static int? Type(string key) => key.Length == 1 && Colors.ContainsKey(key[0] - '0') ? key[0] - '0' : null;

    private static Sprite Badge(string name, int type)
    {
        var image = new Image(128, 128);
        image.Fill(new Circle(new Vector2(64f, 64f), 60f), Colors[type]);
        switch (type)
        {
            case 1:
                // The flame goes down first, so the white body covers its upper edge and the tip
                // shows below.
                image.Fill(new Polygon(new Vector2(56f, 88f), new Vector2(72f, 88f), new Vector2(64f, 110f)), Flame);
                image.Fill(new Union(
                    new Capsule(new Vector2(64f, 32f), new Vector2(64f, 80f), 28f),
                    new Polygon(new Vector2(52f, 66f), new Vector2(34f, 96f), new Vector2(54f, 88f)),
                    new Polygon(new Vector2(76f, 66f), new Vector2(94f, 96f), new Vector2(74f, 88f))), Color.White);
                break;
            case 2:
                image.Fill(new Polygon(new Vector2(64f, 24f), new Vector2(98f, 36f), new Vector2(94f, 72f), new Vector2(64f, 104f), new Vector2(34f, 72f), new Vector2(30f, 36f)), Color.White);
                break;
            default:
                image.Fill(new Union(Chevron(50f), Chevron(78f)), Color.White);
                break;
        }

        return new Sprite(name, image, SpriteBorder.None);
    }

    /// <summary>
    /// Two strokes meeting at (64, y - 24): for y = 50 the arms start at height 50 and the point is
    /// at 26.
    /// </summary>
    private static Union Chevron(float y) =>
        new(new Capsule(new Vector2(38f, y), new Vector2(64f, y - 24f), 16f), new Capsule(new Vector2(64f, y - 24f), new Vector2(90f, y), 16f));

    private static Sprite Band(string name, Color color)
    {
        var image = new Image(128, 64);
        image.Fill(new RoundedRect(new Vector2(2f, 4f), new Vector2(126f, 60f), 26f), color);
        // The corners end at x = 2 + 26 = 28, just inside the border, so widening the band leaves
        // its ends round.
        return new Sprite(name, image, SpriteBorder.Uniform(28));
    }
}
