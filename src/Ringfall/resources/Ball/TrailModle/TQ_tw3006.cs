using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The flame trail.</summary>
[Template("Ball/TrailModle/TQ_tw3006")]
public sealed class TQ_tw3006 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3006", new TrailLook([ArtKit.Hex("FF3D00FF"), ArtKit.Hex("FFB300FF")], 0.24f, 110f, 0.4f, 0.04f, true));
}
