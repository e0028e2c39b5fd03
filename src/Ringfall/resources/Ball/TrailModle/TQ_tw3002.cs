using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The spark trail.</summary>
[Template("Ball/TrailModle/TQ_tw3002")]
public sealed class TQ_tw3002 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3002", new TrailLook([ArtKit.Hex("FFE066FF"), ArtKit.Hex("FF9F1CFF")], 0.1f, 90f, 0.5f, 0.09f, true));
}
