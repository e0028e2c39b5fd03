/*
 * Hands building to the shared ImprintArt, keyed by 3012, the id that ends the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The dragon imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3012")]
public sealed class TQ_Imprint_3012 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3012);
}
