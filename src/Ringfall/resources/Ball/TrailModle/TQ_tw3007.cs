using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The frostline trail.</summary>
[Template("Ball/TrailModle/TQ_tw3007")]
public sealed class TQ_tw3007 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3007", new TrailLook([ArtKit.Hex("CFF6FFFF"), ArtKit.Hex("7AD3FFFF")], 0.14f, 100f, 0.6f, 0.02f, true));
}
