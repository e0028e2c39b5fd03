/*
 * Hands building to the shared BallSkinArt, keyed by 3024, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Phoenix ball.</summary>
[Template("Ball/Modle/TQ_Ball_3024")]
public sealed class TQ_Ball_3024 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3024);
}
