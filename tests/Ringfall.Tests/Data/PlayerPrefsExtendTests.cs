/*
 * Checks how PlayerPrefsExtend keeps the profile map as one string under "AllData", written as
 * key#value entries that each end in a comma, and what it does when that value is damaged. The
 * tests put a raw value into a store, load it through FreshProfile.Stored or write it with Save,
 * and then compare the map, the stored string and the log. Damaged originals are expected under
 * "AllData.damaged." and a number counting from 1. The log sink is added per test and must be
 * removed again, since the log is shared.
 */
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class PlayerPrefsExtendTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();
    private readonly MemoryLogSink log = new();

    public PlayerPrefsExtendTests()
    {
        Engine.World.Reset(new WorldOptions { Store = store });
        Log.AddSink(log);
    }

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void NothingStoredLoadsAnEmptyMap()
    {
        Assert.Empty(FreshProfile.Stored());
        Assert.False(store.HasKey("AllData.damaged.1"));
    }

    /// <summary>
    /// Empty pieces, from doubled or leading commas, and a missing last comma do not count as
    /// damage: no copy is set aside and nothing above Info is logged.
    /// </summary>
    [Theory]
    [InlineData("GameNum#12,_gem#340,")]
    [InlineData("GameNum#12,,_gem#340")]
    [InlineData(",GameNum#12,,_gem#340,,")]
    public void WellFormedVariantsLoadTheSameEntries(string stored)
    {
        store.SetString("AllData", stored);

        Assert.Equal("GameNum=12;_gem=340", Describe(FreshProfile.Stored()));
        Assert.False(store.HasKey("AllData.damaged.1"));
        Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Info);
    }

    [Fact]
    public void SaveWritesEveryEntryInMapOrderAndLoadsBackEqual()
    {
        // An empty value is still an entry: it is written as "UserLanguage#," and must come back
        // as an empty string, not vanish.
        var map = new Dictionary<string, string> { ["GameNum"] = "12", ["_gem"] = "340", ["UserLanguage"] = "" };

        PlayerPrefsExtend.Interface.Save(map);

        Assert.Equal("GameNum#12,_gem#340,UserLanguage#,", store.GetString("AllData"));
        Assert.Equal(Describe(map), Describe(FreshProfile.Stored()));
    }

    [Fact]
    public void SavingAnEmptyMapKeepsTheStoredString()
    {
        store.SetString("AllData", "GameNum#12,");

        // Saving an empty map writes nothing, so a save made before any entry exists cannot wipe a
        // stored profile.
        PlayerPrefsExtend.Interface.Save([]);

        Assert.Equal("GameNum#12,", store.GetString("AllData"));
    }

    /// <summary>
    /// Three kinds of damage: a piece without "#", a repeated key, where the first value 12 wins
    /// over 99, and a piece with a second "#", of which "12" is kept and "7" dropped.
    /// </summary>
    [Theory]
    [InlineData("GameNum#12,junk,_gem#340,")]
    [InlineData("GameNum#12,GameNum#99,_gem#340,")]
    [InlineData("GameNum#12#7,_gem#340,")]
    public void DamagedStringLoadsTheReadableEntriesAndKeepsTheOriginalAside(string stored)
    {
        store.SetString("AllData", stored);

        var loaded = FreshProfile.Stored();
        // This save replaces "AllData" with the cleaned entries, so the damaged original survives
        // only because loading has already copied it aside.
        PlayerPrefsExtend.Interface.Save(loaded);

        Assert.Equal("GameNum=12;_gem=340", Describe(loaded));
        Assert.Equal(stored, store.GetString("AllData.damaged.1"));
        Assert.Equal("GameNum#12,_gem#340,", store.GetString("AllData"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("AllData.damaged.1"));
    }

    /// <summary>
    /// Zero is a stored value like any other: it too is set aside and reported with one error.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4711)]
    public void ProfileStoredAsANumberIsKeptAsideAndReported(int stored)
    {
        store.SetInt("AllData", stored);

        Assert.Empty(FreshProfile.Stored());

        Assert.Equal(stored, store.GetInt("AllData.damaged.1"));
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("AllData.damaged.1"));
    }

    [Fact]
    public void ProfileStoredAsBytesIsKeptAsideByteForByte()
    {
        var folder = Directory.CreateTempSubdirectory("ringfall-profile-").FullName;
        try
        {
            var path = DataFolder.DatabasePath(folder);
            // Opening and closing the store once creates the database, so that the plain INSERT
            // below finds its entries table.
            new SqliteKeyValueStore(path).Dispose();
            Sql(path, "INSERT INTO entries (key, value) VALUES ('AllData', X'00FF2C23')");
            using (var disk = new SqliteKeyValueStore(path))
            {
                Engine.World.Reset(new WorldOptions { Store = disk });
                Assert.Empty(FreshProfile.Stored());
            }

            // typeof shows that the copy is still a blob and was not turned into text on the way;
            // hex compares its bytes.
            Assert.Equal("blob 00FF2C23", Sql(path, "SELECT typeof(value) || ' ' || hex(value) FROM entries WHERE key = 'AllData.damaged.1'"));
            Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("not a text"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EachDistinctDamagedStringIsKeptOnce()
    {
        store.SetString("AllData", "a#1,junk,");
        FreshProfile.Stored();
        // Loading the same damaged string again makes no second copy. A different string takes the
        // next number, so the first copy is not overwritten.
        FreshProfile.Stored();
        store.SetString("AllData", "b#2,junk,");
        FreshProfile.Stored();

        Assert.Equal("a#1,junk,", store.GetString("AllData.damaged.1"));
        Assert.Equal("b#2,junk,", store.GetString("AllData.damaged.2"));
        Assert.False(store.HasKey("AllData.damaged.3"));
    }

    [Fact]
    public void SaveLeavesOutEntriesThatWouldSplitIntoOthers()
    {
        // Written as it stands, b would load back as b=x and c=3, and the "#" in the key "d#"
        // would shift where its value starts. Both are left out with one error each, and their
        // neighbours are still saved.
        var map = new Dictionary<string, string> { ["a"] = "1", ["b"] = "x,c#3", ["d#"] = "4", ["e"] = "5" };

        PlayerPrefsExtend.Interface.Save(map);

        Assert.Equal("a#1,e#5,", store.GetString("AllData"));
        Assert.Equal(2, log.Lines.Count(line => line.Level == LogLevel.Error));
    }

    private static string? Sql(string path, string sql)
    {
        using var database = SqliteDatabase.Open(path, SqliteOpenMode.ReadWrite);
        return database.Execute(sql);
    }

    private static string Describe(Dictionary<string, string> map) => string.Join(";", map.Select(e => $"{e.Key}={e.Value}"));
}
