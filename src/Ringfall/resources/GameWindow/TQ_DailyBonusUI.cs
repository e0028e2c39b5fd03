using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.GameResources.GameWindow.RewardKit;
using Bonus = Ringfall.Rewards.TQ_DailyBonusUI;

namespace Ringfall.GameResources.GameWindow;

/// <summary>
/// The daily bonus: a panel with the time left until the next day ("Centre/RemainingTime/Text (1)/Text"),
/// the close button ("Centre/backBtn") and seven days under "Centre/Content" — six in two rows of
/// three and the seventh across the bottom — each with its day, "Icon", "Award", the "Receive" button
/// and the "Received" mark.
/// </summary>
[Template("GameWindow/TQ_DailyBonusUI")]
public sealed class TQ_DailyBonusUI : ITemplate
{
    public const int Days = 7;

    private static readonly Vector2 DaySize = new(184f, 236f);
    private static readonly Color DayFace = new(0.94f, 0.93f, 1f);

    public static GameObject Build()
    {
        var root = Root<Bonus>("TQ_DailyBonusUI");
        Dim(root.Transform);
        var centre = Panel("Centre", root.Transform, new Vector2(0f, 0f), new Vector2(660f, 1000f));
        Title(centre.Transform, "Daily_Title", 460f);
        Countdown(centre.Transform);
        var content = UiBuilder.Node("Content", centre.Transform, new Vector2(0f, -80f), new Vector2(600f, 740f));
        for (var i = 0; i < Days - 1; i++)
        {
            var position = new Vector2(((i % 3) - 1) * 200f, 240f - ((i / 3) * 256f));
            Day(content.Transform, i, position, DaySize);
        }

        Day(content.Transform, Days - 1, new Vector2(0f, -270f), new Vector2(584f, 190f));
        Close(centre.Transform);
        Opening(root, Bonus.OpenClip, "Centre");
        return root;
    }

    private static void Countdown(Transform centre)
    {
        var pill = UiBuilder.Node("RemainingTime", centre, new Vector2(0f, 362f), new Vector2(520f, 70f));
        var back = pill.Add<Image>();
        back.Sprite = Sprite("UI/progress_bg");
        back.Type = ImageType.Sliced;
        back.Color = new Color(0.86f, 0.84f, 1f);
        var caption = Text("Text (1)", pill.Transform, new Vector2(-80f, 0f), new Vector2(300f, 60f), 28f, SoftInk);
        caption.Add<LocalizedLabel>().SetTerm("Daily_Next");
        var time = Text("Text", caption.Transform, new Vector2(240f, 0f), new Vector2(180f, 60f), 36f, Ink);
        time.GetComponent<Label>()!.Text = "00:00:00";
        time.GetComponent<Label>()!.Wrap = false;
    }

    private static void Day(Transform content, int index, Vector2 position, Vector2 size)
    {
        var day = UiBuilder.Node($"Day{index + 1}", content, position, size);
        var face = day.Add<Image>();
        face.Sprite = Sprite("UI/panel");
        face.Type = ImageType.Sliced;
        face.Color = DayFace;
        var wide = size.X > size.Y;

        var receive = UiBuilder.Fill("Receive", day.Transform);
        var glow = receive.Add<Image>();
        glow.Sprite = Sprite("UI/panel");
        glow.Type = ImageType.Sliced;
        glow.Color = new Color(1f, 0.84f, 0.3f);
        receive.Add<Button>();
        var badge = Button("Badge", receive.Transform, new Vector2(0f, 26f - (size.Y / 2f)), new Vector2(wide ? 220f : 150f, 58f), Claim, "Public_Claim", 28f);
        badge.GetComponent<Button>()!.Enabled = false;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        receive.GameObject.SetActive(false);

        var title = Text("Day", day.Transform, new Vector2(0f, (size.Y / 2f) - 34f), new Vector2(size.X - 20f, 44f), 30f, Ink);
        title.Add<LocalizedLabel>().SetTerm("Daily_Day", index + 1);
        // A skin's picture is shown at twice its size, so the stand-in for a skin day starts at half.
        var skinDay = index == 2 || index == Days - 1;
        Icon("Icon", day.Transform, new Vector2(0f, wide ? 6f : 14f), skinDay ? new Vector2(58f, 58f) : new Vector2(84f, 84f), skinDay ? "UI/icon_gift" : "UI/gem", skinDay ? RibbonTint : null);
        var amount = Text("Award", day.Transform, new Vector2(0f, wide ? -44f : -52f), new Vector2(size.X - 20f, 56f), 44f, Ink);
        amount.GetComponent<Label>()!.Wrap = false;

        var received = UiBuilder.Fill("Received", day.Transform);
        var veil = received.Add<Image>();
        veil.Sprite = Sprite("UI/panel");
        veil.Type = ImageType.Sliced;
        veil.Color = new Color(0.3f, 0.28f, 0.45f, 0.72f);
        veil.RaycastTarget = false;
        var stamp = Icon("Stamp", received.Transform, new Vector2(0f, 16f), new Vector2(86f, 86f), "UI/circle", Claim);
        var tick = UiBuilder.Fill("Tick", stamp.Transform).Add<Image>();
        tick.Sprite = BonusArt.Tick;
        tick.RaycastTarget = false;
        Text("Text", received.Transform, new Vector2(0f, 26f - (size.Y / 2f)), new Vector2(size.X - 16f, 44f), 26f, Color.White).Add<LocalizedLabel>().SetTerm("Daily_Claimed");
        received.GameObject.SetActive(false);
    }

    private static void Close(Transform centre)
    {
        var close = UiBuilder.Node("backBtn", centre, new Vector2(-24f, -24f), new Vector2(84f, 84f));
        close.AnchorMin = close.AnchorMax = Vector2.One;
        var face = close.Add<Image>();
        face.Sprite = Sprite("UI/button_round");
        face.Color = new Color(0.95f, 0.33f, 0.42f);
        close.Add<Button>();
        var cross = UiBuilder.Node("Cross", close.Transform, new Vector2(0f, 4f), new Vector2(44f, 44f)).Add<Image>();
        cross.Sprite = BonusArt.Cross;
        cross.RaycastTarget = false;
    }
}
