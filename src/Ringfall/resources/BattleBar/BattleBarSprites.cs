using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

using Ringfall.Play;

namespace Ringfall.Resources.BattleBar;

/// <summary>
/// The HUD progress bar's fill for each colour scheme ("BattleBar/TQ_Battle_" and the scheme's number):
/// a rounded bar shaded from the scheme's colour at the top to a deeper one below, with a gloss line.
/// </summary>
public static class BattleBarSprites
{
    private static readonly Color[] SchemeColors =
    [
        new(1f, 0.42f, 0.45f),
        new(1f, 0.66f, 0.2f),
        new(0.4f, 0.8f, 0.35f),
        new(0.25f, 0.72f, 1f),
        new(0.62f, 0.45f, 1f),
        new(1f, 0.45f, 0.78f),
        new(0.2f, 0.82f, 0.72f),
    ];

    public static int SchemeCount => SchemeColors.Length;

    public static IEnumerable<string> Schemes => IdKey.Of(Enumerable.Range(0, SchemeColors.Length));

    /// <summary>The bar of the colour scheme <paramref name="number"/>, or null for a number without a scheme.</summary>
    [Resource(TQ_BattleUIManage.BarSpritePrefix + "{number}", Keys = nameof(Schemes))]
    public static Sprite? Create(string number)
    {
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var scheme) || scheme >= SchemeColors.Length)
        {
            return null;
        }

        var path = TQ_BattleUIManage.BarSpritePrefix + number;
        var top = SchemeColors[scheme];
        var bottom = new Color(top.R * 0.78f, top.G * 0.78f, top.B * 0.78f);
        var image = new Image(96, 48);
        image.Fill(new RoundedRect(Vector2.Zero, new Vector2(96f, 48f), 24f), Brush.Vertical(0f, 48f, top, bottom));
        image.Fill(new RoundedRect(new Vector2(14f, 8f), new Vector2(82f, 17f), 4.5f), new Color(1f, 1f, 1f, 0.45f));
        return new Sprite(path, image, SpriteBorder.Uniform(24));
    }
}
