/*
 * Loads a profile over a SQLite file in a temporary folder, changes and saves it repeatedly while
 * counting allocated bytes, then reads the file back through a second store.
 */
using Ringfall.Data;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

/// <summary>The profile is saved several times a level: through the real store, a save makes no garbage.</summary>
[Collection("World")]
public sealed class ProfileSaveAllocationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-profile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SavingAChangedProfileAllocatesNothingAndReadsBack()
    {
        var path = Path.Combine(folder, "save.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            var user = FreshProfile.Load(store);
            user._gem = 1;
            // The first save stays outside the measurement, so one-time costs are not counted.
            user.saveData();

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var gems = 2; gems <= 40; gems++)
            {
                // The value differs each round, so no save can be skipped as unchanged.
                user._gem = gems;
                user.saveData();
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The first store is closed by now, so the 40 has to come from the file.
        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(40, FreshProfile.Load(reopened)._gem);
    }
}
