/*
 * Hands building to the shared BallSkinArt, keyed by 3017, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Marble ball.</summary>
[Template("Ball/Modle/TQ_Ball_3017")]
public sealed class TQ_Ball_3017 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3017);
}
