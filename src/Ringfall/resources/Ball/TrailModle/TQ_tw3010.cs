using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The lightning trail.</summary>
[Template("Ball/TrailModle/TQ_tw3010")]
public sealed class TQ_tw3010 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3010", new TrailLook([ArtKit.Hex("E6F0FFFF"), ArtKit.Hex("8FB3FFFF")], 0.09f, 160f, 0.3f, 0.07f, true));
}
