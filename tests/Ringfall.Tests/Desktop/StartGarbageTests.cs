/*
 * Calls StartGarbage.CollectOnceSettled as a frame loop would and counts the full collections it
 * brings. The resource cache decides whether the start has settled: an object handed ahead and not
 * yet taken keeps it unsettled.
 */
using Ringfall.Engine.Desktop;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Tests.Desktop;

/// <summary>
/// The start's garbage is collected right after the first frame, after every few megabytes the
/// unsettled start allocates, and once more when the start has settled, never again.
/// </summary>
[Collection("World")]
public sealed class StartGarbageTests
{
    [Fact]
    public void TheFirstFrameAndTheSettledStartAreEachFollowedByOneFullCollection()
    {
        var garbage = new StartGarbage();
        var resources = new ResourceCache(new SceneGraph());
        // The count covers the whole process since it began, so only differences from this value
        // mean anything.
        var before = GC.CollectionCount(GC.MaxGeneration);

        garbage.CollectOnceSettled(resources);
        var afterFirstFrame = GC.CollectionCount(GC.MaxGeneration) - before;
        for (var frame = 0; frame < 5; frame++)
        {
            garbage.CollectOnceSettled(resources);
        }

        Assert.Equal((1, 2), (afterFirstFrame, GC.CollectionCount(GC.MaxGeneration) - before));
    }

    [Fact]
    public async Task WhileTheStartIsUnsettledEachFewMegabytesAllocatedBringOneCollection()
    {
        var garbage = new StartGarbage();
        var resources = new ResourceCache(new SceneGraph());
        // This uses up the collection that follows the first frame, before counting starts.
        garbage.CollectOnceSettled(resources);
        resources.HandAhead([new object()]);
        while (!resources.HasMadeAhead)
        {
            await Task.Delay(1);
        }

        var before = GC.CollectionCount(GC.MaxGeneration);
        garbage.CollectOnceSettled(resources);
        var withLittleAllocated = GC.CollectionCount(GC.MaxGeneration) - before;
        // 4 << 20 is 4 194 304 bytes, enough for one step; KeepAlive keeps the unused array from
        // being optimised away.
        GC.KeepAlive(new byte[4 << 20]);
        garbage.CollectOnceSettled(resources);
        garbage.CollectOnceSettled(resources);
        var afterAStep = GC.CollectionCount(GC.MaxGeneration) - before;
        // Taking the only object settles the start; of the two calls that follow, just one
        // collects.
        Assert.True(resources.TryTakeMadeAhead(out _));
        garbage.CollectOnceSettled(resources);
        garbage.CollectOnceSettled(resources);

        Assert.Equal((0, 1, 2), (withLittleAllocated, afterAStep, GC.CollectionCount(GC.MaxGeneration) - before));
    }
}
