/*
 * Hands building to the shared BallSkinArt, keyed by 3012, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Aurora ball.</summary>
[Template("Ball/Modle/TQ_Ball_3012")]
public sealed class TQ_Ball_3012 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3012);
}
