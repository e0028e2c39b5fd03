/*
 * Hands building to the shared BallSkinArt, keyed by 3008, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Ember ball.</summary>
[Template("Ball/Modle/TQ_Ball_3008")]
public sealed class TQ_Ball_3008 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3008);
}
