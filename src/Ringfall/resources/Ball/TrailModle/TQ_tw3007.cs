/*
 * Hands building to the shared TrailArt, keyed by 3007, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The frostline trail.</summary>
[Template("Ball/TrailModle/TQ_tw3007")]
public sealed class TQ_tw3007 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3007);
}
