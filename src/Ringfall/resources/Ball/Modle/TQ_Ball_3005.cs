/*
 * Hands building to the shared BallSkinArt, keyed by 3005, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Sky ball.</summary>
[Template("Ball/Modle/TQ_Ball_3005")]
public sealed class TQ_Ball_3005 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3005);
}
