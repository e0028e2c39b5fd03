using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The rainbow trail.</summary>
[Template("Ball/TrailModle/TQ_tw3008")]
public sealed class TQ_tw3008 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3008", new TrailLook([ArtKit.Hex("FF3B3BFF"), ArtKit.Hex("FF9F1CFF"), ArtKit.Hex("FFE14DFF"), ArtKit.Hex("4CD964FF"), ArtKit.Hex("3DA5FFFF"), ArtKit.Hex("A259FFFF")], 0.1f, 180f, 0.5f, 0.005f, false));
}
