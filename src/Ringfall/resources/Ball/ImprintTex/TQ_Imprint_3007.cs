/*
 * Hands building to the shared ImprintArt, keyed by 3007, the id that ends the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The splash imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3007")]
public sealed class TQ_Imprint_3007 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3007);
}
