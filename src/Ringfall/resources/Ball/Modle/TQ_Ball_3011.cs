using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Honey ball.</summary>
[Template("Ball/Modle/TQ_Ball_3011")]
public sealed class TQ_Ball_3011 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3011);
}
