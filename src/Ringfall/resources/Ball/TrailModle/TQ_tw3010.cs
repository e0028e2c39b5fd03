/*
 * Hands building to the shared TrailArt, keyed by 3010, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The lightning trail.</summary>
[Template("Ball/TrailModle/TQ_tw3010")]
public sealed class TQ_tw3010 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3010);
}
