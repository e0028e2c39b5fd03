/*
 * Hands building to the shared BallSkinArt, keyed by 3013, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Frost ball.</summary>
[Template("Ball/Modle/TQ_Ball_3013")]
public sealed class TQ_Ball_3013 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3013);
}
