/*
 * Hands building to ImprintModel, the builder BallModels.Imprint also calls, keyed by 3005, the
 * path's id.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball.ImprintTex;

/// <summary>The paw imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3005")]
public sealed class TQ_Imprint_3005 : ITemplate
{
    public static GameObject Build() => ImprintModel.Build(3005);
}
