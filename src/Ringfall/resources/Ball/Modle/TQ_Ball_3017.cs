using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Marble ball.</summary>
[Template("Ball/Modle/TQ_Ball_3017")]
public sealed class TQ_Ball_3017 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3017", new SkinLook(ArtKit.Hex("F2F0EAFF"), ArtKit.Hex("8E8EA0FF"), SkinPattern.Marble, 4));
}
