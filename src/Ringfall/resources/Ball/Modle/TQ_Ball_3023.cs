using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Eclipse ball.</summary>
[Template("Ball/Modle/TQ_Ball_3023")]
public sealed class TQ_Ball_3023 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3023", new SkinLook(ArtKit.Hex("141414FF"), ArtKit.Hex("FFC94DFF"), SkinPattern.Half, 4, Glow: 0.3f, Extra: SkinExtra.Halo));
}
