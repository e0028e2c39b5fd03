/*
 * Hands building to the shared BallSkinArt, keyed by 3016, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Nebula ball.</summary>
[Template("Ball/Modle/TQ_Ball_3016")]
public sealed class TQ_Ball_3016 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3016);
}
