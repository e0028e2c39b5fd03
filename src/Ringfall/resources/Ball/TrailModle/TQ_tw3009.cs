using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The stardust trail.</summary>
[Template("Ball/TrailModle/TQ_tw3009")]
public sealed class TQ_tw3009 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3009", new TrailLook([ArtKit.Hex("FFFFFFFF"), ArtKit.Hex("FFE9A8FF")], 0.07f, 120f, 0.9f, 0.12f, true));
}
