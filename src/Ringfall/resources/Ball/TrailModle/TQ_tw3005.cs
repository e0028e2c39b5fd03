using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The streak trail.</summary>
[Template("Ball/TrailModle/TQ_tw3005")]
public sealed class TQ_tw3005 : ITemplate
{
    public static GameObject Build() =>
        TrailArt.Build("TQ_tw3005", new TrailLook([ArtKit.Hex("7FD7FFFF")], 0.2f, 140f, 0.25f, 0.0f, true));
}
