using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Crown ball.</summary>
[Template("Ball/Modle/TQ_Ball_3026")]
public sealed class TQ_Ball_3026 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3026", new SkinLook(ArtKit.Hex("FFD000FF"), ArtKit.Hex("FF3355FF"), SkinPattern.Bands, 2, Glow: 0.2f, Extra: SkinExtra.Crown));
}
