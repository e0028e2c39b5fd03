/*
 * Hands building to the shared BallSkinArt, keyed by 3025, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Galaxy ball.</summary>
[Template("Ball/Modle/TQ_Ball_3025")]
public sealed class TQ_Ball_3025 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3025);
}
