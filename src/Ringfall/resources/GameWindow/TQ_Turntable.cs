using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using static Ringfall.GameResources.GameWindow.RewardKit;
using Wheel = Ringfall.Rewards.TQ_Turntable;

namespace Ringfall.GameResources.GameWindow;

/// <summary>
/// The lucky wheel over a dimmed backdrop: its title, the disc ("Centre/Content") with the first
/// sector (number, gem and "PitchOn" highlight) that the window copies seven times, the fixed pointer
/// at the top, and the two buttons of "Btns" shown once the wheel has stopped.
/// </summary>
[Template("GameWindow/TQ_Turntable")]
public sealed class TQ_Turntable : ITemplate
{
    public const float DiscSize = 600f;

    public static GameObject Build()
    {
        var root = Root<Wheel>("TQ_Turntable");
        Dim(root.Transform);
        var centre = UiBuilder.Node("Centre", root.Transform, new Vector2(0f, 60f), new Vector2(680f, 900f));
        TitleRibbon(centre.Transform);
        var glow = Icon("Glow", centre.Transform, Vector2.Zero, new Vector2(1000f, 1000f), "UI/glow", GoldTint.WithAlpha(0.7f));
        glow.GameObject.GetComponent<Image>()!.PreserveAspect = false;
        Disc(centre.Transform);
        var pointer = UiBuilder.Node("Pointer", centre.Transform, new Vector2(0f, (DiscSize / 2f) + 20f), new Vector2(92f, 92f)).Add<Image>();
        pointer.Sprite = TurntableArt.Pointer;
        pointer.RaycastTarget = false;
        Buttons(root.Transform);
        Opening(root, Wheel.OpenClip, "Centre");
        return root;
    }

    private static void TitleRibbon(Transform centre)
    {
        var ribbon = UiBuilder.Node("Title", centre, new Vector2(0f, 405f), new Vector2(520f, 110f));
        var face = ribbon.Add<Image>();
        face.Sprite = Sprite("UI/button");
        face.Type = ImageType.Sliced;
        face.Color = RibbonTint;
        Text("Text", ribbon.Transform, new Vector2(0f, 6f), new Vector2(480f, 80f), 54f, Color.White).Add<LocalizedLabel>().SetTerm("Wheel_Title");
        var free = Text("Free", centre, new Vector2(0f, -372f), new Vector2(480f, 56f), 40f, GoldTint);
        free.Add<LocalizedLabel>().SetTerm("Wheel_Free");
    }

    private static void Disc(Transform centre)
    {
        var content = UiBuilder.Node("Content", centre, new Vector2(0f, -20f), new Vector2(DiscSize, DiscSize));
        var disc = content.Add<Image>();
        disc.Sprite = TurntableArt.Disc;
        disc.RaycastTarget = false;

        var sector = UiBuilder.Fill("Item", content.Transform);
        sector.Add<TurntableItem>();
        var pitchOn = UiBuilder.Fill("PitchOn", sector.Transform).Add<Image>();
        pitchOn.Sprite = TurntableArt.Wedge;
        pitchOn.Color = new Color(1f, 0.28f, 0.42f);
        pitchOn.RaycastTarget = false;
        pitchOn.GameObject.SetActive(false);
        Icon("Gem", sector.Transform, new Vector2(0f, 130f), new Vector2(46f, 46f), "UI/gem");
        var number = Text("Text", sector.Transform, new Vector2(0f, 200f), new Vector2(140f, 70f), 56f, Color.White);
        number.GetComponent<Label>()!.Wrap = false;
    }

    private static void Buttons(Transform root)
    {
        var btns = UiBuilder.Node("Btns", root, new Vector2(0f, -470f), new Vector2(640f, 110f));
        var reward = Button("Reward", btns.Transform, new Vector2(-160f, 0f), new Vector2(290f, 100f), Video, "Reward_Title");
        Icon("Video", reward.Transform, new Vector2(-105f, 5f), new Vector2(52f, 52f), "UI/icon_video");
        reward.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(28f, 5f);
        Button("Next", btns.Transform, new Vector2(160f, 0f), new Vector2(290f, 100f), Claim, "Wheel_Next");
        btns.GameObject.SetActive(false);
    }
}
