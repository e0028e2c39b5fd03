using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Lava ball.</summary>
[Template("Ball/Modle/TQ_Ball_3014")]
public sealed class TQ_Ball_3014 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3014", new SkinLook(ArtKit.Hex("2B0F0AFF"), ArtKit.Hex("FF5A1FFF"), SkinPattern.Marble, 4, Glow: 0.5f));
}
