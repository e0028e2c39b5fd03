using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The bubble trail.</summary>
[Template("Ball/TrailModle/TQ_tw3003")]
public sealed class TQ_tw3003 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3003", new TrailLook([ArtKit.Hex("9BE7FFFF")], 0.16f, 25f, 0.8f, 0.06f, false));
}
