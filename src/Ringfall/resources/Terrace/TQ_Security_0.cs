using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Tower;

namespace Ringfall.GameResources.Terrace;

[Template("Terrace/TQ_Security_0")]
public sealed class TQ_Security_0 : ITemplate
{
    public static GameObject Build() => TerracePiece.Build(TerraceType.Security, 0);
}
