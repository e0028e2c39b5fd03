/*
 * Hands building to the shared BallSkinArt, keyed by 3028, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Solar ball.</summary>
[Template("Ball/Modle/TQ_Ball_3028")]
public sealed class TQ_Ball_3028 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3028);
}
