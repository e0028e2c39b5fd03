/*
 * Hands building to the shared BallSkinArt, keyed by 3026, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Crown ball.</summary>
[Template("Ball/Modle/TQ_Ball_3026")]
public sealed class TQ_Ball_3026 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3026);
}
