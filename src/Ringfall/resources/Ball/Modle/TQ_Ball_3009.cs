/*
 * Hands building to the shared BallSkinArt, keyed by 3009, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Tide ball.</summary>
[Template("Ball/Modle/TQ_Ball_3009")]
public sealed class TQ_Ball_3009 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3009);
}
