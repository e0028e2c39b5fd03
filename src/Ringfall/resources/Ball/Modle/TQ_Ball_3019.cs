using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Prism ball.</summary>
[Template("Ball/Modle/TQ_Ball_3019")]
public sealed class TQ_Ball_3019 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3019", new SkinLook(ArtKit.Hex("FF4DA6FF"), ArtKit.Hex("4DD2FFFF"), SkinPattern.Stripes, 6, Glow: 0.2f));
}
