using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The ribbon trail.</summary>
[Template("Ball/TrailModle/TQ_tw3004")]
public sealed class TQ_tw3004 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3004", new TrailLook([ArtKit.Hex("FF5FA2FF"), ArtKit.Hex("FFFFFFFF")], 0.12f, 120f, 0.45f, 0.005f, false));
}
