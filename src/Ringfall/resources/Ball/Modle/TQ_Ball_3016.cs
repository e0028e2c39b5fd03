using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Nebula ball.</summary>
[Template("Ball/Modle/TQ_Ball_3016")]
public sealed class TQ_Ball_3016 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3016", new SkinLook(ArtKit.Hex("2A1458FF"), ArtKit.Hex("FF6BD6FF"), SkinPattern.Swirl, 2, Glow: 0.3f, Extra: SkinExtra.Sparkles));
}
