/*
 * Hands building to the shared TrailArt, keyed by 3008, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The rainbow trail.</summary>
[Template("Ball/TrailModle/TQ_tw3008")]
public sealed class TQ_tw3008 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3008);
}
