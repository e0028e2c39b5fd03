/*
 * Hands building to TrailModel, the builder BallModels.Trail also calls, keyed by 3001, the path's
 * id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.TrailModle;

/// <summary>The plain trail.</summary>
[Template("Ball/TrailModle/TQ_tw3001")]
public sealed class TQ_tw3001 : ITemplate
{
    public static GameObject Build() => TrailModel.Build(3001);
}
