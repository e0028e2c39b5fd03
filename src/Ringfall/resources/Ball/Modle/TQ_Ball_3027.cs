/*
 * Hands building to the shared BallSkinArt, keyed by 3027, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Vortex ball.</summary>
[Template("Ball/Modle/TQ_Ball_3027")]
public sealed class TQ_Ball_3027 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3027);
}
