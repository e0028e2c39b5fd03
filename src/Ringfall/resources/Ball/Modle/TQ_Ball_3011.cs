/*
 * Hands building to BallSkinModel, the builder BallModels.Skin also calls, keyed by 3011, the
 * path's id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.Modle;

/// <summary>The Honey ball.</summary>
[Template("Ball/Modle/TQ_Ball_3011")]
public sealed class TQ_Ball_3011 : ITemplate
{
    public static GameObject Build() => BallSkinModel.Build(3011);
}
