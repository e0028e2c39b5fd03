/*
 * Hands building to the shared BallSkinArt, keyed by 3001, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Classic ball.</summary>
[Template("Ball/Modle/TQ_Ball_3001")]
public sealed class TQ_Ball_3001 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3001);
}
