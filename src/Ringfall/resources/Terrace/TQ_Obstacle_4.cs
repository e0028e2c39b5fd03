/*
 * Ties the path "Terrace/TQ_Obstacle_4" to the segment SegmentModel builds for obstacle model 4.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Resources.Terrace;

[Template("Terrace/TQ_Obstacle_4")]
public sealed class TQ_Obstacle_4 : ITemplate
{
    public static GameObject Build() => SegmentModel.Build(TerraceType.Obstacle, 4);
}
