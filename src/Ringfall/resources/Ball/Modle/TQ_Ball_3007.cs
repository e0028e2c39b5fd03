using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Pebble ball.</summary>
[Template("Ball/Modle/TQ_Ball_3007")]
public sealed class TQ_Ball_3007 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3007", new SkinLook(ArtKit.Hex("7E7E86FF"), ArtKit.Hex("CFC8B8FF"), SkinPattern.Marble, 4));
}
