using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Tide ball.</summary>
[Template("Ball/Modle/TQ_Ball_3009")]
public sealed class TQ_Ball_3009 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3009", new SkinLook(ArtKit.Hex("1E6FD9FF"), ArtKit.Hex("7FE7FFFF"), SkinPattern.Swirl, 2));
}
