/*
 * Hands building to the shared ImprintArt, keyed by 3011, the id that ends the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The galaxy imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3011")]
public sealed class TQ_Imprint_3011 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3011);
}
