/*
 * Hands building to the shared BallSkinArt, keyed by 3010, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Meadow ball.</summary>
[Template("Ball/Modle/TQ_Ball_3010")]
public sealed class TQ_Ball_3010 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3010);
}
