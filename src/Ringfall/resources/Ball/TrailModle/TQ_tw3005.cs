/*
 * Hands building to the shared TrailArt, keyed by 3005, the id ending the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The streak trail.</summary>
[Template("Ball/TrailModle/TQ_tw3005")]
public sealed class TQ_tw3005 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3005);
}
