/*
 * Opens the key-value store on files it can't use and checks that each is moved aside byte for
 * byte, reported once as an error, and replaced by a store that works. Damage is made either from
 * random bytes or by spoiling a real database that the store itself wrote; foreign schemas are
 * made with plain SQL. A memory sink, added to the shared log for the life of each test, collects
 * the lines to check.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

/// <summary>Adds a log sink, which every test of the process shares.</summary>
[Collection("World")]
public sealed class DamagedStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// The log is static, so the sink stays registered until Dispose removes it.
    /// </summary>
    public DamagedStoreTests() => Log.AddSink(log);

    public enum Damage
    {
        ShortGarbage,
        LongGarbage,
        Truncated,
        HeaderOverwritten,
        PagesOverwritten,
    }

    [Theory]
    [InlineData(Damage.ShortGarbage)]
    [InlineData(Damage.LongGarbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.HeaderOverwritten)]
    [InlineData(Damage.PagesOverwritten)]
    public void DamagedFileIsSetAsideWhole(Damage damage)
    {
        var bytes = DamagedBytes(damage);
        File.WriteAllBytes(folder.DatabasePath, bytes);

        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            // The store has to open despite the damage, and start empty: slot0 was in the real
            // database that some cases are made from.
            Assert.False(store.HasKey("slot0"));
            store.SetString("AllData", "fresh");
        }

        var aside = Assert.Single(folder.DamagedFiles());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(aside, StringComparison.Ordinal));

        // A second opening shows that the replacement is a lasting file, and that it isn't taken
        // for damaged in its turn.
        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        Assert.Equal("fresh", reopened.GetString("AllData"));
    }

    /// <summary>
    /// These are valid SQLite files whose "entries" has an extra column, other column names, no
    /// value column, or is a view.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE entries (key TEXT PRIMARY KEY, value ANY, written INTEGER) STRICT")]
    [InlineData("CREATE TABLE entries (name TEXT PRIMARY KEY, data TEXT)")]
    [InlineData("CREATE TABLE entries (key TEXT PRIMARY KEY)")]
    [InlineData("CREATE VIEW entries AS SELECT 'k' AS key, 'v' AS value")]
    public void ForeignEntriesTableIsSetAsideWhole(string schema)
    {
        using (var foreign = SqliteDatabase.Open(folder.DatabasePath, SqliteOpenMode.ReadWriteCreate))
        {
            foreign.Execute(schema);
        }

        // Read only after the foreign connection is closed, so that these are the final bytes to
        // compare with.
        var bytes = File.ReadAllBytes(folder.DatabasePath);
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            store.SetString("AllData", "fresh");
            Assert.Equal("fresh", store.GetString("AllData"));
        }

        var aside = Assert.Single(folder.DamagedFiles());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("entries table", StringComparison.Ordinal));
    }

    [Fact]
    public void JournalFilesMoveWithTheDamagedFileAndNoEarlierCopyIsOverwritten()
    {
        // The second round overwrites the fresh database left by the first. Both rounds can fall
        // within one second, and the names carry a time in whole seconds, so the second copy may
        // need a numbered suffix to keep the first.
        for (var round = 0; round < 2; round++)
        {
            File.WriteAllBytes(folder.DatabasePath, DamagedBytes(Damage.LongGarbage));
            File.WriteAllText(folder.DatabasePath + "-wal", $"log {round}");
            File.WriteAllText(folder.DatabasePath + "-shm", $"shared {round}");
            new SqliteKeyValueStore(folder.DatabasePath).Dispose();
        }

        var aside = folder.DamagedFiles();
        Assert.Equal(2, aside.Length);
        // Sorted by content, since the order of the file names needn't match the order of the
        // rounds.
        Assert.Equal(["log 0", "log 1"], aside.Select(file => File.ReadAllText(file + "-wal")).Order(StringComparer.Ordinal));
        Assert.All(aside, file => Assert.True(File.Exists(file + "-shm")));
    }

    [Fact]
    public void HealthyFileIsKeptAndNothingIsLogged()
    {
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            store.SetInt("GameNum", 12);
        }

        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        Assert.Equal(12, reopened.GetInt("GameNum"));
        Assert.Empty(folder.DamagedFiles());
        // Looks only for lines that name this test's folder, because the shared log may carry
        // lines from elsewhere.
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(folder.Path, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    private byte[] DamagedBytes(Damage damage)
    {
        if (damage is Damage.ShortGarbage or Damage.LongGarbage)
        {
            // 37 bytes are fewer than SQLite's 100-byte header, while 64 KiB would have room for
            // many pages. The fixed seeds give the same damage on each run.
            var garbage = new byte[damage == Damage.ShortGarbage ? 37 : 64 * 1024];
            new Random(7).NextBytes(garbage);
            return garbage;
        }

        var bytes = RealDatabase();
        switch (damage)
        {
            case Damage.Truncated:
                return bytes[..(bytes.Length / 2)];
            case Damage.HeaderOverwritten:
                // The first 100 bytes are the database header, so the pages behind it stay intact
                // but the file no longer identifies itself.
                Array.Fill(bytes, (byte)0xA5, 0, 100);
                return bytes;
            default:
                // Keep page 1 (the header and the schema), scramble the pages that hold the entries.
                new Random(11).NextBytes(bytes.AsSpan(4096, bytes.Length - 4096));
                return bytes;
        }
    }

    /// <summary>
    /// Forty values of 3,000 characters make about 120,000 bytes, enough to fill many pages beyond
    /// the first. The store is closed before the read so that its log is merged into the file, and
    /// the file is deleted so that only the bytes remain.
    /// </summary>
    private byte[] RealDatabase()
    {
        var path = Path.Combine(folder.Path, "real.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            for (var i = 0; i < 40; i++)
            {
                store.SetString($"slot{i}", new string((char)('a' + (i % 26)), 3_000));
            }
        }

        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
