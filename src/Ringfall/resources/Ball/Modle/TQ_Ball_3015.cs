/*
 * Hands building to the shared BallSkinArt, keyed by 3015, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Jade ball.</summary>
[Template("Ball/Modle/TQ_Ball_3015")]
public sealed class TQ_Ball_3015 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3015);
}
