/*
 * Hands building to the shared BallSkinArt, keyed by 3004, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Coral ball.</summary>
[Template("Ball/Modle/TQ_Ball_3004")]
public sealed class TQ_Ball_3004 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3004);
}
