using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Solar ball.</summary>
[Template("Ball/Modle/TQ_Ball_3028")]
public sealed class TQ_Ball_3028 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3028", new SkinLook(ArtKit.Hex("FFA800FF"), ArtKit.Hex("FFF27AFF"), SkinPattern.Gradient, 4, Glow: 0.6f, Extra: SkinExtra.Halo));
}
