using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The phoenix trail.</summary>
[Template("Ball/TrailModle/TQ_tw3012")]
public sealed class TQ_tw3012 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3012);
}
