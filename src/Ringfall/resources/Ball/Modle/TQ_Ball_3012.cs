using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Aurora ball.</summary>
[Template("Ball/Modle/TQ_Ball_3012")]
public sealed class TQ_Ball_3012 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3012", new SkinLook(ArtKit.Hex("2FD8B8FF"), ArtKit.Hex("B57BFFFF"), SkinPattern.Gradient, 4, Glow: 0.3f, Extra: SkinExtra.Halo));
}
