using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Resources.Hall;
using Ringfall.Screens;

namespace Ringfall.Resources.Clips;

/// <summary>The hall coming in: the logo drops from above, the cards and buttons pop, the button row rises; backwards it clears the way for a run or a window.</summary>
public sealed class HallAnimation
{
    public const float Length = 0.5f;

    [Resource(TQ_HallUI.ClipName)]
    public static AnimationClip Build() => new AnimationClip(TQ_HallUI.ClipName)
        .AnchoredPosition(TQ_HallUI.LogoPath, new Keyframe(0f, TQ_Hall.LogoPosition + new Vector2(0f, 420f), Ease.OutBack), new Keyframe(0.4f, TQ_Hall.LogoPosition))
        .AnchoredPosition("Seting", new Keyframe(0f, TQ_Hall.SetingPosition + new Vector2(0f, 200f), Ease.Out), new Keyframe(0.3f, TQ_Hall.SetingPosition))
        .Scale("MaxScore", Pop(0.1f, 0.38f))
        .Scale(TQ_HallUI.StagePath, Pop(0.16f, 0.44f))
        .Scale(TQ_HallUI.EndlessPath, Pop(0.22f, Length))
        .AnchoredPosition("btns", new Keyframe(0f, TQ_Hall.ButtonsPosition - new Vector2(0f, 360f)), new Keyframe(0.2f, TQ_Hall.ButtonsPosition - new Vector2(0f, 360f), Ease.Out), new Keyframe(Length, TQ_Hall.ButtonsPosition));

    /// <summary>From nothing at <paramref name="from"/> to full size, with a little overshoot, at <paramref name="to"/>.</summary>
    public static Keyframe[] Pop(float from, float to) =>
        [new(0f, Vector3.Zero), new(from, Vector3.Zero, Ease.OutBack), new(to, Vector3.One)];
}
