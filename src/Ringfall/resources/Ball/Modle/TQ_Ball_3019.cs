/*
 * Hands building to the shared BallSkinArt, keyed by 3019, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Prism ball.</summary>
[Template("Ball/Modle/TQ_Ball_3019")]
public sealed class TQ_Ball_3019 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3019);
}
