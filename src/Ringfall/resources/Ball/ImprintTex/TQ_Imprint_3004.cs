/*
 * Hands building to ImprintModel, the builder BallModels.Imprint also calls, keyed by 3004, the
 * path's id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.ImprintTex;

/// <summary>The heart imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3004")]
public sealed class TQ_Imprint_3004 : ITemplate
{
    public static GameObject Build() => ImprintModel.Build(3004);
}
