/*
 * Hands building to ImprintModel, the builder BallModels.Imprint also calls, keyed by 3003, the
 * path's id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.ImprintTex;

/// <summary>The star imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3003")]
public sealed class TQ_Imprint_3003 : ITemplate
{
    public static GameObject Build() => ImprintModel.Build(3003);
}
