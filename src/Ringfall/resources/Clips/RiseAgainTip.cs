using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Resources.GameWindow;

namespace Ringfall.Resources.Clips;

/// <summary>The revive window's tip line popping up: a quick swell and a small shake to catch the eye.</summary>
public sealed class RiseAgainTip
{
    [Resource(TQ_RiseAgainUI.TipClip)]
    public static AnimationClip Build() => new AnimationClip(TQ_RiseAgainUI.TipClip)
        .Scale(string.Empty, new Keyframe(0f, new Vector3(0.6f), Ease.OutBack), new Keyframe(0.22f, Vector3.One))
        .Rotation(string.Empty, new Keyframe(0.22f, Vector3.Zero), new Keyframe(0.28f, new Vector3(0f, 0f, 4f)), new Keyframe(0.34f, new Vector3(0f, 0f, -4f)), new Keyframe(0.4f, Vector3.Zero));
}
