using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The nebula trail.</summary>
[Template("Ball/TrailModle/TQ_tw3011")]
public sealed class TQ_tw3011 : ITemplate
{
    public static GameObject Build() => TrailArt.Build(3011);
}
