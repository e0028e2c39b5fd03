/*
 * Hands building to the shared BallSkinArt, keyed by 3023, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Eclipse ball.</summary>
[Template("Ball/Modle/TQ_Ball_3023")]
public sealed class TQ_Ball_3023 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3023);
}
