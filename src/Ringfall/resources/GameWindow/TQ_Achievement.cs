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
/// The achievement list: a card with the title, the goals scrolling under "Achieve/Viewport/Content"
/// (its one row "Item" is the template of all), the play button ("GoChallenge") and the close
/// button ("Backbtn"). A row: the card ("ItemBg") with the goal's symbol in its frame ("Kuang",
/// "Icon"), what to do ("Achievename"), the progress bar ("Bar"), the reward ("AwardIcon"), and
/// one of go ("Gobtn"), collect ("GetAwardBtn") or done ("Done").
/// </summary>
public sealed class TQ_Achievement
{
    public const string Path = "GameWindow/TQ_Achievement";
    public const string RowName = "Item";
    public const float RowPitch = 160f;

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = CardWindow<Achievements.TQ_Achievement>("TQ_Achievement", MaskName, new Vector2(0f, -10f), new Vector2(664f, 1080f), "Achi_Title", 440f);
        List(root.Transform, new Vector2(0f, 20f), new Vector2(620f, 860f), out var content);
        Row(content);
        PlayButton(root.Transform, Achievements.TQ_Achievement.GoChallengePath, new Vector2(0f, -470f));
        TQ_SetingUI.CloseButton(root.Transform, Achievements.TQ_Achievement.BackPath, new Vector2(300f, 500f));
        Opening(root.GameObject, Achievements.TQ_Achievement.OpenClip, string.Empty);
        return root.GameObject;
    }

    /// <summary>A list that scrolls up and down: the node, its clipping "Viewport" and the "Content" whose rows stack every <paramref name="pitch"/> units.</summary>
    public static RectTransform List(Transform parent, Vector2 position, Vector2 size, out Transform content, string name = "Achieve", float pitch = RowPitch)
    {
        var scroll = UiBuilder.Node(name, parent, position, size);
        var viewport = UiBuilder.Fill("Viewport", scroll.Transform);
        viewport.Add<RectMask>();
        var rows = UiBuilder.Node("Content", viewport.Transform, Vector2.Zero, new Vector2(0f, 0f));
        rows.AnchorMin = new Vector2(0f, 1f);
        rows.AnchorMax = Vector2.One;
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.Add<VerticalRows>().Pitch = pitch;
        scroll.Add<ScrollView>().Content = rows;
        content = rows.Transform;
        return scroll;
    }

    /// <summary>The green play button with its arrow.</summary>
    public static Button PlayButton(Transform parent, string name, Vector2 position)
    {
        var play = Captioned(name, parent, position, new Vector2(440f, 110f), Palette.Green, "Public_Play", 44f);
        play.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(30f, 5f);
        Icon("Icon", play.Transform, new Vector2(-150f, 5f), 56f, "UI/arrow_right", Color.White);
        return play;
    }

    private static void Row(Transform content)
    {
        var row = UiBuilder.Node(RowName, content, Vector2.Zero, new Vector2(600f, RowPitch - 12f));
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        var bg = UiBuilder.Fill(Achievements.Achievementitem.ItemBgPath, row.Transform).Add<Image>();
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        var card = bg.Transform;
        UiBuilder.Node("Kuang", card, new Vector2(-226f, 0f), new Vector2(112f, 112f)).Add<Image>().RaycastTarget = false;
        Icon("Icon", card, new Vector2(-226f, 2f), 64f, "UI/star", Color.White);

        var name = Text("Achievename", card, new Vector2(-20f, 28f), new Vector2(300f, 76f), 27f, Palette.Ink, TextAnchor.MiddleLeft);
        name.GameObject.AddComponent<LocalizedLabel>();
        var bar = ProgressBar("Bar", card, new Vector2(-20f, -38f), new Vector2(300f, 34f), "Barprogress", Palette.Gold).Transform.Parent!;
        Text("Text", bar, new Vector2(0f, 1f), new Vector2(290f, 34f), 22f, Palette.Ink).Wrap = false;

        var award = Icon("AwardIcon", card, new Vector2(186f, 34f), 42f, "UI/gem", Color.White).Transform;
        Text("Text", award, new Vector2(66f, 0f), new Vector2(90f, 44f), 28f, Palette.Ink, TextAnchor.MiddleLeft).Wrap = false;
        Captioned("Gobtn", card, new Vector2(214f, -30f), new Vector2(140f, 66f), Palette.Blue, "Achi_Go", 28f);
        Captioned("GetAwardBtn", card, new Vector2(214f, 0f), new Vector2(150f, 84f), Palette.Green, "Achi_Claim", 30f).GameObject.SetActive(false);
        var done = UiBuilder.Node("Done", card, new Vector2(214f, 0f), new Vector2(150f, 120f)).Transform;
        var stamp = Icon("Stamp", done, new Vector2(0f, 16f), 64f, "UI/circle", Palette.Green);
        var tick = UiBuilder.Fill("Tick", stamp.Transform).Add<Image>();
        tick.Sprite = BonusMarks.Tick;
        tick.RaycastTarget = false;
        Term("Text", done, new Vector2(0f, -38f), new Vector2(150f, 40f), 24f, Palette.Green, "Achi_Done");
        done.GameObject.SetActive(false);
    }
}
