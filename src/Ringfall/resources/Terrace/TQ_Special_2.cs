/*
 * Ties the path "Terrace/TQ_Special_2" to the piece TerracePiece builds for special model 2.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Tower;

namespace Ringfall.GameResources.Terrace;

[Template("Terrace/TQ_Special_2")]
public sealed class TQ_Special_2 : ITemplate
{
    public static GameObject Build() => TerracePiece.Build(TerraceType.Special, 2);
}
