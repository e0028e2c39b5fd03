using Ringfall.Engine.Desktop;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Tests.Desktop;

/// <summary>The start's garbage is collected right after the first frame and once more when the start has settled, never again.</summary>
[Collection("World")]
public sealed class StartGarbageTests
{
    [Fact]
    public void TheFirstFrameAndTheSettledStartAreEachFollowedByOneFullCollection()
    {
        var garbage = new StartGarbage();
        var resources = new ResourceCache(new SceneGraph());
        var before = GC.CollectionCount(GC.MaxGeneration);

        garbage.CollectOnceSettled(resources);
        var afterFirstFrame = GC.CollectionCount(GC.MaxGeneration) - before;
        for (var frame = 0; frame < 5; frame++)
        {
            garbage.CollectOnceSettled(resources);
        }

        Assert.Equal((1, 2), (afterFirstFrame, GC.CollectionCount(GC.MaxGeneration) - before));
    }
}
