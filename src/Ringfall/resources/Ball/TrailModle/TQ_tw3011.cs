using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The nebula trail.</summary>
[Template("Ball/TrailModle/TQ_tw3011")]
public sealed class TQ_tw3011 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3011", new TrailLook([ArtKit.Hex("B57BFFFF"), ArtKit.Hex("FF6BD6FF"), ArtKit.Hex("4DD2FFFF")], 0.2f, 90f, 0.7f, 0.05f, true));
}
