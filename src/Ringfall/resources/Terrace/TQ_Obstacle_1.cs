/*
 * Ties the path "Terrace/TQ_Obstacle_1" to the segment SegmentModel builds for obstacle model 1.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Resources.Terrace;

[Template("Terrace/TQ_Obstacle_1")]
public sealed class TQ_Obstacle_1 : ITemplate
{
    public static GameObject Build() => SegmentModel.Build(TerraceType.Obstacle, 1);
}
