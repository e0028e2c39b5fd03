using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Screens;

namespace Ringfall.Resources.Clips;

/// <summary>
/// The level banner: rays and stars burst out, the ribbon and its text pop in, hold, and shrink away;
/// the last moment calls the window's end handler.
/// </summary>
public sealed class PromotedAnimation
{
    public const float Length = 1.8f;
    public const string EndEvent = nameof(TQ_PromotedUI.onAnimtionEnd);

    [Resource(TQ_PromotedUI.ClipName)]
    public static AnimationClip Build() => new AnimationClip(TQ_PromotedUI.ClipName)
        .Alpha("Backdrop", new Keyframe(0f, 0f), new Keyframe(0.2f, 0.35f), new Keyframe(1.5f, 0.35f), new Keyframe(Length, 0f))
        .Scale("Rays", Burst(0f, 0.35f))
        .Rotation("Rays", new Keyframe(0f, Vector3.Zero), new Keyframe(Length, new Vector3(0f, 0f, -50f)))
        .Scale("Stars", Burst(0.12f, 0.45f))
        .Scale("Banner", Burst(0.05f, 0.35f))
        .Scale(TQ_PromotedUI.TextPath, Burst(0.1f, 0.4f))
        .Event(Length, EndEvent);

    private static Keyframe[] Burst(float from, float to) =>
    [
        new(0f, Vector3.Zero),
        new(from, Vector3.Zero, Ease.OutBack),
        new(to, Vector3.One),
        new(1.5f, Vector3.One, Ease.In),
        new(Length, Vector3.Zero),
    ];
}
