/*
 * Hands building to the shared TrailArt, keyed by 3004, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The ribbon trail.</summary>
[Template("Ball/TrailModle/TQ_tw3004")]
public sealed class TQ_tw3004 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3004);
}
