/*
 * Hands building to the shared BallSkinArt, keyed by 3002, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Lemon ball.</summary>
[Template("Ball/Modle/TQ_Ball_3002")]
public sealed class TQ_Ball_3002 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3002);
}
