using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Vortex ball.</summary>
[Template("Ball/Modle/TQ_Ball_3027")]
public sealed class TQ_Ball_3027 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3027", new SkinLook(ArtKit.Hex("6A1FD9FF"), ArtKit.Hex("1FE0D9FF"), SkinPattern.Swirl, 5));
}
