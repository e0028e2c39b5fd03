/*
 * Hands building to the shared TrailArt, keyed by 3002, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The spark trail.</summary>
[Template("Ball/TrailModle/TQ_tw3002")]
public sealed class TQ_tw3002 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3002);
}
