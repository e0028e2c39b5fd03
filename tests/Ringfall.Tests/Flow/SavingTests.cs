/*
 * Checks at which moments the profile reaches the store: losing focus, the host's exit event,
 * quitting and the manager's destruction. The tests start a game through GameLaunch, and most
 * change the gems in memory, raise one such moment and look for the new number in the text under
 * TQ_User.allData. FailingStore takes the store's place where a write has to throw.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Persistence;
using Ringfall.Platform;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class SavingTests
{
    [Fact]
    public void LosingFocusSavesTheProfile()
    {
        var launch = GameLaunch.Start();
        GameLaunch.User._gem = 321;
        // Setting the gems must not write by itself, or the last check would prove nothing; the
        // comma in the pattern keeps 3210 from matching.
        Assert.DoesNotContain("_gem#321,", launch.Store.GetString(TQ_User.allData), StringComparison.Ordinal);

        launch.Host.World.NotifyFocus(true);
        Assert.DoesNotContain("_gem#321,", launch.Store.GetString(TQ_User.allData), StringComparison.Ordinal);
        launch.Host.World.NotifyFocus(false);
        Assert.Contains("_gem#321,", launch.Store.GetString(TQ_User.allData), StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedSaveOnFocusLossIsLoggedAndTheGameGoesOn()
    {
        var store = new FailingStore();
        var launch = GameLaunch.Start(store);
        // Set only after the start, so the start's own writes go through and the focus loss meets
        // the failure.
        store.Failing = true;
        launch.Host.World.NotifyFocus(false);
        launch.Host.Step(5);
        Assert.Empty(launch.Host.World.Errors);
    }

    [Fact]
    public void TheHostsExitSavesThenAsksToClose()
    {
        var launch = GameLaunch.Start();
        var stored = "";
        // Reads the store at the moment closing is asked for, so a save made after the request
        // would leave the old text here.
        NativeConnect.Connect.QuitRequested += () => stored = launch.Store.GetString(TQ_User.allData);
        GameLaunch.User._gem = 77;

        NativeConnect.Connect.InvokeEvent("Exit");
        Assert.Contains("_gem#77,", stored, StringComparison.Ordinal);
    }

    [Fact]
    public void QuittingAndDestroyingTheManagerSave()
    {
        var launch = GameLaunch.Start();
        GameLaunch.User._gem = 55;
        launch.Host.World.NotifyQuit();
        Assert.Contains("_gem#55,", launch.Store.GetString(TQ_User.allData), StringComparison.Ordinal);

        // A second number, because the quit has already stored 55 and only a later save can hold
        // 66.
        GameLaunch.User._gem = 66;
        Engine.Scene.Lifetime.Destroy(GameLaunch.Manage.GameObject);
        launch.Host.Step();
        Assert.Contains("_gem#66,", launch.Store.GetString(TQ_User.allData), StringComparison.Ordinal);
    }

    /// <summary>A store whose writes can be made to fail, as a full disk would.</summary>
    private sealed class FailingStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore inner = new();

        public bool Failing { get; set; }

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => Write(() => inner.SetInt(key, value));

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value) => Write(() => inner.SetString(key, value));

        public void SetText(string key, ReadOnlySpan<char> value) => SetString(key, value.ToString());

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void Copy(string key, string toKey) => Write(() => inner.Copy(key, toKey));

        public void Flush()
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Throws before the inner store is touched, so values stored earlier stay readable while
        /// Failing is set.
        /// </summary>
        private void Write(Action write)
        {
            if (Failing)
            {
                throw new IOException("disk full");
            }

            write();
        }
    }
}
