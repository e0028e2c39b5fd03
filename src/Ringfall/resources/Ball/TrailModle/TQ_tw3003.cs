using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The bubble trail.</summary>
[Template("Ball/TrailModle/TQ_tw3003")]
public sealed class TQ_tw3003 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3003);
}
