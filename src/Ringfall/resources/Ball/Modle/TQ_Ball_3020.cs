/*
 * Hands building to the shared BallSkinArt, keyed by 3020, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Storm ball.</summary>
[Template("Ball/Modle/TQ_Ball_3020")]
public sealed class TQ_Ball_3020 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3020);
}
