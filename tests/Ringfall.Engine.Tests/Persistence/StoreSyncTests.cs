using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

/// <summary>The moments the player may be about to leave sync the saves into the database file itself.</summary>
[Collection("World")]
public sealed class StoreSyncTests : IDisposable
{
    private readonly TempFolder folder = new();

    public static TheoryData<string, Action<World>> Moments => new()
    {
        { "focus lost", world => world.NotifyFocus(false) },
        { "paused", world => world.NotifyPause(true) },
        { "quit", world => world.NotifyQuit() },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheSaveIsInTheDatabaseFileWithoutItsLog(string moment, Action<World> notify)
    {
        // No checkpoint of the store's worker comes between: the moment alone moves the save.
        var world = World.Reset(new WorldOptions { Store = new SqliteKeyValueStore(folder.DatabasePath, static _ => { }) });
        world.Store.SetString("AllData", "_gem#340,");
        using (var before = Copied())
        {
            Assert.False(before.HasKey("AllData"), "a save is in the log until it is synced");
        }

        notify(world);

        using var copy = Copied();
        Assert.True(copy.GetString("AllData") == "_gem#340,", $"{moment}: the save is not in the file");
    }

    public void Dispose()
    {
        World.Reset();
        folder.Dispose();
    }

    // The database file alone, as a power cut would leave it if the log had not reached the disk.
    private SqliteKeyValueStore Copied()
    {
        var copy = Path.Combine(folder.Path, $"copy-{Guid.NewGuid():N}.db");
        File.Copy(folder.DatabasePath, copy);
        return new SqliteKeyValueStore(copy);
    }
}
