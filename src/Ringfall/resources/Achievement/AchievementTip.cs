using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.Achievement;

/// <summary>
/// The tip of a reached goal: a card ("ATip") that slides down from the top edge, holds, and slides
/// back up — the done mark ("Done") on its left, and in its middle ("Center") the goal's name
/// ("TipText") over its progress bar ("Bar").
/// </summary>
public sealed class AchievementTip
{
    public const string Path = "Achievement/AchievementTip";
    public const string ClipName = "AchievementTip";

    private static readonly Vector2 Shown = new(0f, -96f);
    private static readonly Vector2 Hidden = new(0f, 120f);

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Screen("AchievementTip");
        var card = Panel("ATip", root.Transform, Shown, new Vector2(600f, 150f), Color.White);
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        card.RaycastTarget = false;
        var done = Icon("Done", card.Transform, new Vector2(-220f, 0f), 96f, "UI/circle", Palette.Green);
        var tick = UiBuilder.Fill("Tick", done.Transform).Add<Image>();
        tick.Sprite = BonusMarks.Tick;
        tick.RaycastTarget = false;

        var center = UiBuilder.Node("Center", card.Transform, new Vector2(60f, 0f), new Vector2(420f, 130f)).Transform;
        var name = Text("TipText", center, new Vector2(0f, 26f), new Vector2(420f, 56f), 32f, Palette.Ink);
        name.GameObject.AddComponent<LocalizedLabel>();
        var bar = ProgressBar("Bar", center, new Vector2(0f, -30f), new Vector2(400f, 36f), "Barprogress", Palette.Gold).Transform.Parent!;
        Text("Text", bar, new Vector2(0f, 1f), new Vector2(380f, 36f), 24f, Palette.Ink).Wrap = false;

        var animator = root.GameObject.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState(new AnimationClip(ClipName)
            .AnchoredPosition("ATip", new Keyframe(0f, Hidden, Ease.OutBack), new Keyframe(0.35f, Shown), new Keyframe(2.2f, Shown, Ease.In), new Keyframe(2.5f, Hidden)));
        return root.GameObject;
    }
}
