/*
 * Builds the daily bonus window as a node tree in its starting state; which day can be claimed is
 * not decided here. Build lays a dim layer and the "Centre" panel under the root, adds the
 * countdown, calls Day once per tile and finally attaches the opening clip, which finds the panel
 * by the name "Centre". Every tile carries both a claim layer and a claimed layer, hidden at
 * first, so a change of state only needs nodes switched on or off.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The daily bonus: a panel with the time left until the next day ("Centre/RemainingTime/Text (1)/Text"),
/// the close button ("Centre/backBtn") and seven days under "Centre/Content" — six in two rows of
/// three and the seventh across the bottom — each with its day, "Icon", "Award", the "Receive" button
/// and the "Received" mark.
/// </summary>
public sealed class TQ_DailyBonusUI
{
    /// <summary>
    /// The layout is drawn for exactly this count: with 8, index 6 would start a third row at y =
    /// -272, on top of the wide last tile at -270.
    /// </summary>
    public const int Days = 7;

    private static readonly Vector2 DaySize = new(184f, 236f);

    [Resource("GameWindow/TQ_DailyBonusUI")]
    public static GameObject Build()
    {
        var root = Root<Rewards.TQ_DailyBonusUI>("TQ_DailyBonusUI");
        Dim(root.Transform);
        var centre = Panel("Centre", root.Transform, Vector2.Zero, new Vector2(660f, 1000f), Color.White).Transform;
        Title(centre, "Daily_Title", 460f);
        Countdown(centre);
        var content = UiBuilder.Node("Content", centre, new Vector2(0f, -80f), new Vector2(600f, 740f)).Transform;
        for (var i = 0; i < Days - 1; i++)
        {
            // The remainder picks the column and the quotient the row: index 4 gives x = (1 - 1) *
            // 200 = 0 and y = 240 - 256 = -16. Tiles of 184 by 236 thus keep gaps of 16 and 20.
            Day(content, i, new Vector2(((i % 3) - 1) * 200f, 240f - ((i / 3) * 256f)), DaySize);
        }

        // The width 584 equals two column steps plus one tile (400 + 184), so the last day lines
        // up with the outer edges of the rows above.
        Day(content, Days - 1, new Vector2(0f, -270f), new Vector2(584f, 190f));
        var close = RoundButton("backBtn", centre, new Vector2(-24f, -24f), 84f, Palette.Pink, "UI/white");
        // Both anchors move to the panel's upper right corner, so the offset (-24, -24) counts
        // inwards from there rather than from the centre.
        close.GetComponent<RectTransform>()!.AnchorMin = close.GetComponent<RectTransform>()!.AnchorMax = Vector2.One;
        // RoundButton takes a sprite path, but the cross is a ready sprite object, so the plain
        // white icon is swapped for it afterwards.
        close.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = BonusMarks.Cross;
        Opening(root, Rewards.TQ_DailyBonusUI.OpenClip, "Centre");
        return root;
    }

    private static void Countdown(Transform centre)
    {
        var pill = UiBuilder.Node("RemainingTime", centre, new Vector2(0f, 362f), new Vector2(520f, 70f));
        var back = pill.Add<Image>();
        back.Sprite = Sprite("UI/progress_bg");
        back.Type = ImageType.Sliced;
        back.Color = new Color(0.86f, 0.84f, 1f);
        var caption = Term("Text (1)", pill.Transform, new Vector2(-80f, 0f), new Vector2(300f, 60f), 28f, Palette.SoftInk, "Daily_Next");
        // A child of the caption, so x = 240 is relative to it: 160 in the pill, where the time's
        // left edge meets the caption's right edge at 70.
        var time = Text("Text", caption.Transform, new Vector2(240f, 0f), new Vector2(180f, 60f), 36f, Palette.Ink);
        time.Text = "00:00:00";
        time.Wrap = false;
    }

    private static void Day(Transform content, int index, Vector2 position, Vector2 size)
    {
        var day = Panel($"Day{index + 1}", content, position, size, Palette.Card).Transform;
        var wide = size.X > size.Y;
        // Centre height shared by the claim badge and the claimed caption, 26 above the tile's
        // lower edge: -92 for a normal tile, -69 for the wide one.
        var bottom = 26f - (size.Y / 2f);

        // Stretched over the tile, so the whole day is the button. It is added before the labels
        // and icon so that they stay visible over its gold face.
        var receive = Panel("Receive", day, Vector2.Zero, Vector2.Zero, Palette.Gold).RectTransform;
        receive.Stretch();
        receive.Add<Button>();
        var badge = UiBuilder.Node("Badge", receive.Transform, new Vector2(0f, bottom), new Vector2(wide ? 220f : 150f, 58f));
        var badgeFace = badge.Add<Image>();
        badgeFace.Sprite = Sprite("UI/button");
        badgeFace.Type = ImageType.Sliced;
        badgeFace.Color = Palette.Green;
        badgeFace.RaycastTarget = false;
        Term("Text", badge.Transform, new Vector2(0f, 4f), new Vector2(140f, 44f), 28f, Color.White, "Public_Claim");
        receive.GameObject.SetActive(false);

        // The term is set again to pass the day number, which counts from 1 while the index counts
        // from 0.
        Term("Day", day, new Vector2(0f, (size.Y / 2f) - 34f), new Vector2(size.X - 20f, 44f), 30f, Palette.Ink, "Daily_Day").SetTerm("Daily_Day", index + 1);

        // A skin's picture is shown at twice its size, so the stand-in for a skin day starts at half.
        var skinDay = index == 2 || index == Days - 1;
        // Days 3 and 7 (indexes 2 and 6) start with the purple gift, the others with a gem.
        Icon("Icon", day, new Vector2(0f, wide ? 6f : 14f), skinDay ? 58f : 84f, skinDay ? "UI/icon_gift" : "UI/gem", skinDay ? Palette.Purple : Color.White);
        Text("Award", day, new Vector2(0f, wide ? -44f : -52f), new Vector2(size.X - 20f, 56f), 44f, Palette.Ink).Wrap = false;

        // Added last so that its translucent layer covers the finished tile; it takes no pointer
        // input itself.
        var received = Panel("Received", day, Vector2.Zero, Vector2.Zero, new Color(0.3f, 0.28f, 0.45f, 0.72f));
        received.RaycastTarget = false;
        received.RectTransform.Stretch();
        var stamp = Icon("Stamp", received.Transform, new Vector2(0f, 16f), 86f, "UI/circle", Palette.Green);
        var tick = UiBuilder.Fill("Tick", stamp.Transform).Add<Image>();
        tick.Sprite = BonusMarks.Tick;
        tick.RaycastTarget = false;
        Term("Text", received.Transform, new Vector2(0f, bottom), new Vector2(size.X - 16f, 44f), 26f, Color.White, "Daily_Claimed");
        received.GameObject.SetActive(false);
    }
}
