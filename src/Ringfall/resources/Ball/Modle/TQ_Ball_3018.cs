/*
 * Hands building to the shared BallSkinArt, keyed by 3018, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Comet ball.</summary>
[Template("Ball/Modle/TQ_Ball_3018")]
public sealed class TQ_Ball_3018 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3018);
}
