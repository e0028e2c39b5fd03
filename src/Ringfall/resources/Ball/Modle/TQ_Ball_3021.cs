/*
 * Hands building to the shared BallSkinArt, keyed by 3021, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Orbit ball.</summary>
[Template("Ball/Modle/TQ_Ball_3021")]
public sealed class TQ_Ball_3021 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3021);
}
