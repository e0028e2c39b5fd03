using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The star imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3003")]
public sealed class TQ_Imprint_3003 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3003);
}
