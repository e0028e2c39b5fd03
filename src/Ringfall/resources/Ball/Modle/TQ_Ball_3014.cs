/*
 * Hands building to the shared BallSkinArt, keyed by 3014, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Lava ball.</summary>
[Template("Ball/Modle/TQ_Ball_3014")]
public sealed class TQ_Ball_3014 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3014);
}
