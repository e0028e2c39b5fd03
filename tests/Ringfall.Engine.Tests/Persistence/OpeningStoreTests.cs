/*
 * Covers a store that stands in for another while that one is still being opened by a delegate.
 * One test holds the opening back with an event and checks that a write waits, then lands in the
 * inner store; the other lets the opening fail.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

public sealed class OpeningStoreTests
{
    [Fact]
    public async Task UsesWaitForTheOpeningAndReachTheStoreItOpened()
    {
        using var opened = new ManualResetEventSlim();
        var inner = new MemoryKeyValueStore();
        var store = new OpeningStore(() =>
        {
            opened.Wait();
            return inner;
        });

        var write = Task.Run(() => store.SetString("name", "Ada"));
        // The pause gives the write time to finish wrongly; without it the next check could pass
        // before the task had started.
        await Task.Delay(20);
        Assert.False(write.IsCompleted);
        opened.Set();
        await write;
        store.SetInt("level", 3);
        store.Copy("level", "best");

        Assert.Equal("Ada", inner.GetString("name"));
        Assert.Equal(3, store.GetInt("best"));
        Assert.True(store.HasKey("name"));
        store.DeleteKey("name");
        Assert.False(inner.HasKey("name"));
        Assert.Same(inner, store.Opened);
    }

    [Fact]
    public void AFailedOpeningIsThrownToItsUsersAndLeavesNothingToClose()
    {
        var store = new OpeningStore(() => throw new IOException("cannot open the save file"));

        Assert.Equal("cannot open the save file", Assert.Throws<IOException>(() => store.Opened).Message);
        Assert.Throws<IOException>(() => store.GetInt("level"));
        store.Dispose();
    }
}
