using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Magma ball.</summary>
[Template("Ball/Modle/TQ_Ball_3022")]
public sealed class TQ_Ball_3022 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3022", new SkinLook(ArtKit.Hex("4A0F00FF"), ArtKit.Hex("FF8C1AFF"), SkinPattern.Checker, 3, Glow: 0.45f));
}
