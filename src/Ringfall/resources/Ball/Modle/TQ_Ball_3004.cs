using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Coral ball.</summary>
[Template("Ball/Modle/TQ_Ball_3004")]
public sealed class TQ_Ball_3004 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3004", new SkinLook(ArtKit.Hex("FF7F6BFF"), ArtKit.Hex("FFD0C2FF"), SkinPattern.Dots, 4));
}
