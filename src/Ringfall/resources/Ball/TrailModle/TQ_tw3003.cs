/*
 * Hands building to TrailModel, the builder BallModels.Trail also calls, keyed by 3003, the path's
 * id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.TrailModle;

/// <summary>The bubble trail.</summary>
[Template("Ball/TrailModle/TQ_tw3003")]
public sealed class TQ_tw3003 : ITemplate
{
    public static GameObject Build() => TrailModel.Build(3003);
}
