using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The heart imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3004")]
public sealed class TQ_Imprint_3004 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3004);
}
