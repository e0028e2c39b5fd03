using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Mint ball.</summary>
[Template("Ball/Modle/TQ_Ball_3003")]
public sealed class TQ_Ball_3003 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3003", new SkinLook(ArtKit.Hex("5EE6B0FF"), ArtKit.Hex("E8FFF5FF"), SkinPattern.Stripes, 3));
}
