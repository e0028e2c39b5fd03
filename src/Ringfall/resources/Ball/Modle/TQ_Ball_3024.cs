using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Phoenix ball.</summary>
[Template("Ball/Modle/TQ_Ball_3024")]
public sealed class TQ_Ball_3024 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3024", new SkinLook(ArtKit.Hex("FF3B1FFF"), ArtKit.Hex("FFD21FFF"), SkinPattern.Swirl, 3, Glow: 0.5f, Extra: SkinExtra.Sparkles));
}
