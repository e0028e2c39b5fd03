using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Comet ball.</summary>
[Template("Ball/Modle/TQ_Ball_3018")]
public sealed class TQ_Ball_3018 : ITemplate
{
    public static GameObject Build() =>
        BallSkinArt.Build("TQ_Ball_3018", new SkinLook(ArtKit.Hex("2E3C6EFF"), ArtKit.Hex("A8E6FFFF"), SkinPattern.Half, 4, Glow: 0.3f, Extra: SkinExtra.Sparkles));
}
