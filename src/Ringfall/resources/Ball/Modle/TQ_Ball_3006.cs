/*
 * Hands building to the shared BallSkinArt, keyed by 3006, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Plum ball.</summary>
[Template("Ball/Modle/TQ_Ball_3006")]
public sealed class TQ_Ball_3006 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3006);
}
