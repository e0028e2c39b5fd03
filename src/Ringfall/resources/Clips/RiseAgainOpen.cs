using Ringfall.Art;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Resources.GameWindow;

namespace Ringfall.Resources.Clips;

/// <summary>The revive offer opening: the backdrop darkens, the card pops, the three ways out follow one after another.</summary>
public sealed class RiseAgainOpen
{
    [Resource(TQ_RiseAgainUI.OpenClip)]
    public static AnimationClip Build() => new AnimationClip(TQ_RiseAgainUI.OpenClip)
        .Alpha("Backdrop", new Keyframe(0f, 0f), new Keyframe(0.2f, Palette.Dim.A))
        .Scale("content", HallAnimation.Pop(0f, 0.28f))
        .Scale("GemContinue", HallAnimation.Pop(0.1f, 0.36f))
        .Scale("Continue", HallAnimation.Pop(0.16f, 0.42f))
        .Scale("CloseBtn", HallAnimation.Pop(0.22f, 0.46f));
}
