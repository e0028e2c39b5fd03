/*
 * Ties the path "Terrace/TQ_Security_4" to the piece TerracePiece builds for security model 4.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Tower;

namespace Ringfall.GameResources.Terrace;

[Template("Terrace/TQ_Security_4")]
public sealed class TQ_Security_4 : ITemplate
{
    public static GameObject Build() => TerracePiece.Build(TerraceType.Security, 4);
}
