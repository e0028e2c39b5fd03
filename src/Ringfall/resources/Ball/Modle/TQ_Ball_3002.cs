using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Lemon ball.</summary>
[Template("Ball/Modle/TQ_Ball_3002")]
public sealed class TQ_Ball_3002 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3002", new SkinLook(ArtKit.Hex("FFE14DFF"), ArtKit.Hex("FFF7B0FF"), SkinPattern.Bands, 3));
}
