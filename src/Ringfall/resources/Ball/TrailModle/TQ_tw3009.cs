/*
 * Hands building to the shared TrailArt, keyed by 3009, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The stardust trail.</summary>
[Template("Ball/TrailModle/TQ_tw3009")]
public sealed class TQ_tw3009 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3009);
}
