/*
 * Ties the path "Terrace/TQ_Security_0" to the segment SegmentModel builds for security model 0.
 */
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Resources.Terrace;

[Template("Terrace/TQ_Security_0")]
public sealed class TQ_Security_0 : ITemplate
{
    public static GameObject Build() => SegmentModel.Build(TerraceType.Security, 0);
}
