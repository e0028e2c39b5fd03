using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Screens;

namespace Ringfall.Resources.Clips;

/// <summary>The results window opening: the backdrop darkens and the card and buttons pop in.</summary>
public sealed class ClearingAnimation
{
    [Resource(TQ_ClearingUI.ClipName)]
    public static AnimationClip Build() => new AnimationClip(TQ_ClearingUI.ClipName)
        .Alpha("Backdrop", new Keyframe(0f, 0f), new Keyframe(0.25f, Palette.Dim.A))
        .Scale("Content/Param", HallAnimation.Pop(0f, 0.3f))
        .Scale("Content/Btns", HallAnimation.Pop(0.08f, 0.38f));
}
