/*
 * Hands building to the shared TrailArt, keyed by 3006, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The flame trail.</summary>
[Template("Ball/TrailModle/TQ_tw3006")]
public sealed class TQ_tw3006 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3006);
}
