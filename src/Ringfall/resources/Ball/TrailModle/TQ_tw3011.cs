/*
 * Hands building to TrailModel, the builder BallModels.Trail also calls, keyed by 3011, the path's
 * id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.TrailModle;

/// <summary>The nebula trail.</summary>
[Template("Ball/TrailModle/TQ_tw3011")]
public sealed class TQ_tw3011 : ITemplate
{
    public static GameObject Build() => TrailModel.Build(3011);
}
