using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The phoenix trail.</summary>
[Template("Ball/TrailModle/TQ_tw3012")]
public sealed class TQ_tw3012 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3012", new TrailLook([ArtKit.Hex("FF2A00FF"), ArtKit.Hex("FF8C1AFF"), ArtKit.Hex("FFE14DFF")], 0.2f, 150f, 0.5f, 0.06f, true));
}
