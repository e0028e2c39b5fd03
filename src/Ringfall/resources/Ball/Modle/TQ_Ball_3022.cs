/*
 * Hands building to the shared BallSkinArt, keyed by 3022, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The Magma ball.</summary>
[Template("Ball/Modle/TQ_Ball_3022")]
public sealed class TQ_Ball_3022 : ITemplate
{
    public static GameObject Build() => BallSkinArt.Build(3022);
}
