using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The paw imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3005")]
public sealed class TQ_Imprint_3005 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3005);
}
