/*
 * Hands building to the shared BallSkinArt, keyed by 3007, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Pebble ball.</summary>
[Template("Ball/Modle/TQ_Ball_3007")]
public sealed class TQ_Ball_3007 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3007);
}
