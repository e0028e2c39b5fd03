/*
 * Hands building to the shared ImprintArt, keyed by 3001, the id that ends the path.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.GameResources;

/// <summary>The ring imprint's shape.</summary>
[Template("Ball/ImprintTex/TQ_Imprint_3001")]
public sealed class TQ_Imprint_3001 : ITemplate
{
    public static GameObject Build() => ImprintArt.Build(3001);
}
