/*
 * Hands building to the shared BallSkinArt, keyed by 3003, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Mint ball.</summary>
[Template("Ball/Modle/TQ_Ball_3003")]
public sealed class TQ_Ball_3003 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3003);
}
