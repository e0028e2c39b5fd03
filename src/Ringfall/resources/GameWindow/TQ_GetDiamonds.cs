using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.GameResources.GameWindow.RewardKit;
using Reward = Ringfall.Rewards.TQ_GetDiamonds;

namespace Ringfall.GameResources.GameWindow;

/// <summary>
/// The gem reward window: a panel with the turning light ("Guang") behind a big gem, the amount
/// ("Gemnum"), the failure notice ("Faild"), and the two buttons: the video offer with its label,
/// retry hint and number strip, and the plain take. Clips: "Open" pops the panel in, "FailedTip"
/// shakes the notice into view.
/// </summary>
[Template("GameWindow/TQ_GetDiamonds")]
public sealed class TQ_GetDiamonds : ITemplate
{
    public static GameObject Build()
    {
        var root = Root<Reward>("TQ_GetDiamonds");
        Dim(root.Transform);
        var view = Panel("GetDiamondsview", root.Transform, new Vector2(0f, 20f), new Vector2(600f, 720f));
        Title(view.Transform, "Reward_Title", 420f);

        var rays = Icon("Guang", view.Transform, new Vector2(0f, 150f), new Vector2(440f, 440f), "UI/light_rays", GoldTint.WithAlpha(0.85f));
        rays.GameObject.GetComponent<Image>()!.PreserveAspect = false;
        Icon("Gem", view.Transform, new Vector2(0f, 150f), new Vector2(200f, 200f), "UI/gem");
        var amount = Text("Gemnum", view.Transform, new Vector2(0f, -5f), new Vector2(520f, 120f), 104f, Ink);
        amount.GetComponent<Label>()!.Wrap = false;

        var failed = Text("Faild", view.Transform, new Vector2(0f, -100f), new Vector2(540f, 70f), 28f, new Color(0.9f, 0.22f, 0.3f));
        failed.Add<LocalizedLabel>().SetTerm("Tips_13");
        failed.GameObject.SetActive(false);

        var btns = UiBuilder.Node("Btns", view.Transform, new Vector2(0f, -225f), new Vector2(560f, 240f));
        VideoButton(btns.Transform);
        Button("GetReward", btns.Transform, new Vector2(0f, -72f), new Vector2(300f, 86f), Claim, "Public_Claim", 36f);

        var animation = Opening(root, Reward.OpenClip, "GetDiamondsview");
        animation.AddClip(new AnimationClip(Reward.FailedTipClip)
            .Scale("GetDiamondsview/Faild", new Keyframe(0f, new Vector3(0.7f, 0.7f, 1f)), new Keyframe(0.12f, new Vector3(1.12f, 1.12f, 1f), Ease.Out), new Keyframe(0.3f, Vector3.One, Ease.InOut))
            .AnchoredPosition("GetDiamondsview/Faild", new Keyframe(0f, new Vector2(-12f, -100f)), new Keyframe(0.08f, new Vector2(12f, -100f)), new Keyframe(0.16f, new Vector2(-8f, -100f)), new Keyframe(0.24f, new Vector2(0f, -100f))));
        return root;
    }

    private static void VideoButton(Transform btns)
    {
        var video = UiBuilder.Node("WatchVideo", btns, new Vector2(0f, 52f), new Vector2(460f, 106f));
        var face = video.Add<Image>();
        face.Sprite = Sprite("UI/button");
        face.Type = ImageType.Sliced;
        face.Color = Video;
        video.Add<Button>();

        var offer = UiBuilder.Node("CtrlView", video.Transform, new Vector2(0f, 5f), new Vector2(420f, 80f));
        Icon("Icon", offer.Transform, new Vector2(-168f, 0f), new Vector2(60f, 60f), "UI/icon_video");
        Text("Text", offer.Transform, new Vector2(30f, 0f), new Vector2(340f, 76f), 34f, Color.White).Add<LocalizedLabel>().SetTerm("Reward_Double");

        var retry = Text("TryTip", video.Transform, new Vector2(0f, 5f), new Vector2(420f, 76f), 34f, Color.White);
        retry.Add<LocalizedLabel>().SetTerm("Tips_12");
        retry.GameObject.SetActive(false);

        // The strip of numbers the window resets; it stays out of sight, since the paid multiplier is always 2.
        var strip = UiBuilder.Node("RandomNum", video.Transform, new Vector2(200f, 40f), new Vector2(60f, 44f));
        strip.GameObject.SetActive(false);
        var viewport = UiBuilder.Fill("viewport", strip.Transform);
        viewport.Add<RectMask>();
        var content = UiBuilder.Fill("content", viewport.Transform);
        for (var i = 0; i < 3; i++)
        {
            Text($"Num{i}", content.Transform, new Vector2(0f, -44f * i), new Vector2(60f, 44f), 32f, Color.White);
        }
    }
}
