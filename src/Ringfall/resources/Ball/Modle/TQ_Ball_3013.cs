using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Frost ball.</summary>
[Template("Ball/Modle/TQ_Ball_3013")]
public sealed class TQ_Ball_3013 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3013", new SkinLook(ArtKit.Hex("A6E4FFFF"), ArtKit.Hex("FFFFFFFF"), SkinPattern.Marble, 4, Glow: 0.2f, Extra: SkinExtra.Halo));
}
