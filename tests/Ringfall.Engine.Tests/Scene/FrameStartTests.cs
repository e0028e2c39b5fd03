/*
 * Checks that the frame-start pass also reaches a system added by another system during that pass.
 */
using Ringfall.Engine.Hosting;

namespace Ringfall.Engine.Tests.Scene;

[Collection("World")]
public sealed class FrameStartTests
{
    [Fact]
    public void ASystemAddedWhileTheFrameStartsRunsInThatFrame()
    {
        var host = new HeadlessHost();
        var late = new CountingSystem(null);
        host.World.FrameStartSystems.Add(new CountingSystem(late));

        host.Step(2);

        // Two runs in two frames prove that it already ran in the frame that added it.
        Assert.Equal(2, late.Runs);
        Assert.Equal(2, host.World.FrameStartSystems.Count);
    }

    private sealed class CountingSystem(CountingSystem? adds) : IFrameStartSystem
    {
        public int Runs { get; private set; }

        public void FrameStart(World world)
        {
            Runs++;
            // Without this check the second frame would add it again.
            if (adds != null && !world.FrameStartSystems.Contains(adds))
            {
                world.FrameStartSystems.Add(adds);
            }
        }
    }
}
