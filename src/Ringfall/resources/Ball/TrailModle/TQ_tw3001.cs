using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The plain trail.</summary>
[Template("Ball/TrailModle/TQ_tw3001")]
public sealed class TQ_tw3001 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3001);
}
