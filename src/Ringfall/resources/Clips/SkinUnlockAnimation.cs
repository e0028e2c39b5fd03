using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Screens;

namespace Ringfall.Resources.Clips;

/// <summary>The new-ball window opening: the backdrop darkens, the light and the ball pop, the title drops in, the buttons follow.</summary>
public sealed class SkinUnlockAnimation
{
    [Resource(TQ_SkinUnlockUI.ClipName)]
    public static AnimationClip Build() => new AnimationClip(TQ_SkinUnlockUI.ClipName)
        .Alpha("Backdrop", new Keyframe(0f, 0f), new Keyframe(0.2f, Palette.Dim.A))
        .Scale(TQ_SkinUnlockUI.GuangPath, HallAnimation.Pop(0f, 0.3f))
        .Scale("Item", HallAnimation.Pop(0.05f, 0.35f))
        .AnchoredPosition("Title", new Keyframe(0f, new Vector2(0f, 620f), Ease.OutBack), new Keyframe(0.3f, new Vector2(0f, 470f)))
        .Scale(TQ_SkinUnlockUI.NextGetPath, HallAnimation.Pop(0.15f, 0.4f))
        .Scale(TQ_SkinUnlockUI.EquipButtonPath, HallAnimation.Pop(0.2f, 0.42f))
        .Scale(TQ_SkinUnlockUI.KeepButtonPath, HallAnimation.Pop(0.25f, 0.45f));
}
