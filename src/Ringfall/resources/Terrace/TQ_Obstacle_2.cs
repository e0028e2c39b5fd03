/*
 * Ties the path "Terrace/TQ_Obstacle_2" to the piece TerracePiece builds for obstacle model 2.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Tower;

namespace Ringfall.GameResources.Terrace;

[Template("Terrace/TQ_Obstacle_2")]
public sealed class TQ_Obstacle_2 : ITemplate
{
    public static GameObject Build() => TerracePiece.Build(TerraceType.Obstacle, 2);
}
