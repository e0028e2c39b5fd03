using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The gem reward window: a panel with the turning light ("Guang") behind a big gem, the amount
/// ("Gemnum"), the failure notice ("Faild"), and the two buttons: the video offer with its label,
/// retry hint and number strip, and the plain take. Clips: "Open" pops the panel in, "FailedTip"
/// shakes the notice into view.
/// </summary>
public sealed class TQ_GetDiamonds
{
    public const float FailedY = -100f;

    [Resource("GameWindow/TQ_GetDiamonds")]
    public static GameObject Build()
    {
        var root = Root<Rewards.TQ_GetDiamonds>("TQ_GetDiamonds");
        Dim(root.Transform);
        var view = Panel("GetDiamondsview", root.Transform, new Vector2(0f, 20f), new Vector2(600f, 720f), Color.White).Transform;
        Title(view, "Reward_Title", 420f);

        Icon("Guang", view, new Vector2(0f, 150f), 440f, "UI/light_rays", Palette.Gold.WithAlpha(0.85f));
        Icon("Gem", view, new Vector2(0f, 150f), 200f, "UI/gem", Color.White);
        Text("Gemnum", view, new Vector2(0f, -5f), new Vector2(520f, 120f), 104f, Palette.Ink).Wrap = false;

        var failed = Term("Faild", view, new Vector2(0f, FailedY), new Vector2(540f, 70f), 28f, Palette.Red, "Tips_13");
        failed.GameObject.SetActive(false);

        var btns = UiBuilder.Node("Btns", view, new Vector2(0f, -225f), new Vector2(560f, 240f));
        VideoButton(btns.Transform);
        Captioned("GetReward", btns.Transform, new Vector2(0f, -72f), new Vector2(300f, 86f), Palette.Green, "Public_Claim", 36f);

        var animation = Opening(root, Rewards.TQ_GetDiamonds.OpenClip, "GetDiamondsview");
        animation.AddClip(new AnimationClip(Rewards.TQ_GetDiamonds.FailedTipClip)
            .Scale("GetDiamondsview/Faild", new Keyframe(0f, new Vector3(0.7f, 0.7f, 1f)), new Keyframe(0.12f, new Vector3(1.12f, 1.12f, 1f), Ease.Out), new Keyframe(0.3f, Vector3.One, Ease.InOut))
            .AnchoredPosition("GetDiamondsview/Faild", Shake(-12f, 0f), Shake(12f, 0.08f), Shake(-8f, 0.16f), Shake(0f, 0.24f)));
        return root;
    }

    private static Keyframe Shake(float x, float time) => new(time, new Vector2(x, FailedY));

    private static void VideoButton(Transform btns)
    {
        var video = Button("WatchVideo", btns, new Vector2(0f, 52f), new Vector2(460f, 106f), Palette.Orange).Transform;

        var offer = UiBuilder.Node("CtrlView", video, new Vector2(0f, 5f), new Vector2(420f, 80f)).Transform;
        Icon("Icon", offer, new Vector2(-168f, 0f), 60f, "UI/icon_video", Color.White);
        Term("Text", offer, new Vector2(30f, 0f), new Vector2(340f, 76f), 34f, Color.White, "Reward_Double");

        var retry = Term("TryTip", video, new Vector2(0f, 5f), new Vector2(420f, 76f), 34f, Color.White, "Tips_12");
        retry.GameObject.SetActive(false);

        // The strip of numbers the window resets; it stays out of sight, since the paid multiplier is always 2.
        var strip = UiBuilder.Node("RandomNum", video, new Vector2(200f, 40f), new Vector2(60f, 44f));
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
