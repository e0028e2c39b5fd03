/*
 * Opens each screen named in ScreenPreview.Names through the --open option, steps it for 90 frames
 * in a headless world and expects no recorded errors. Engine.World is shared static state, so
 * Dispose resets it after each case.
 */
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Persistence;
using Ringfall.Launch;

namespace Ringfall.Tests.Launch;

[Collection("World")]
public sealed class ScreenPreviewTests : IDisposable
{
    public static TheoryData<string> Screens => [.. ScreenPreview.Names];

    public void Dispose() => Engine.World.Reset();

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenOpensOverTheSampleStateAndRunsWithoutAFault(string name)
    {
        var host = new HeadlessHost(new WorldOptions { Store = new MemoryKeyValueStore() });
        GameScene.Build(GameOptions.Parse(["--open", name, "--lang", "TH"]));
        host.Step(90);
        Assert.Empty(host.World.Errors);
    }

    [Fact]
    public void TheHallAndTheScreensAroundARunCanBeOpened()
    {
        // The superset comes first: these five names must be present, and others may be too.
        Assert.Subset(ScreenPreview.Names.ToHashSet(), new HashSet<string> { "Hall", "TQ_ClearingUI", "TQ_RiseAgainUI", "TQ_PromotedUI", "TQ_SkinUnlockUI" });
        Assert.Throws<FormatException>(() => GameOptions.Parse(["--open", "TQ_Nothing"]));
    }
}
