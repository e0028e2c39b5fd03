/*
 * Covers the store's contract as callers see it: a key holds either a number or a text, and keeps
 * value and kind through rewriting, copying and reopening. Most tests write in one store, close
 * it, and check in a second one on the same path, so that nothing can pass from memory alone. Set
 * and AssertHolds choose the call by the value's type, which lets one table of values serve both
 * kinds. The rest cover defaults, allocation, flushing and use after Dispose.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Holds the edges of both kinds: the int limits, empty text, text that looks like a number,
    /// quotes and SQL in key and value, non-ASCII characters, and a value far longer than a
    /// database page.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "GameNum", 12 },
        { "negative", int.MinValue },
        { "largest", int.MaxValue },
        { "AllData", "GameNum#12,_gem#340," },
        { "empty text", "" },
        { "digits as text", "42" },
        { "unicode 键", "游戏强制终止 ✓" },
        { "quote'; DROP TABLE entries; --", "it's \"quoted\"" },
        { "long", new string('x', 100_000) },
    };

    /// <summary>
    /// Pairs a first value with its replacement, within a kind and across kinds. "5" to 5 and 0 to
    /// empty text are the closest pairs, where a store that confused the kinds would be likeliest
    /// to slip.
    /// </summary>
    public static TheoryData<object, object> Replacements => new()
    {
        { 5, "five" },
        { "five", 5 },
        { 5, 6 },
        { "five", "six" },
        { "5", 5 },
        { 0, "" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueSurvivesReopening(string key, object value)
    {
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            Set(store, key, value);
            AssertHolds(store, key, value);
        }

        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        AssertHolds(reopened, key, value);
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void CopyKeepsTheValueAndItsKindUnderBothKeys(string key, object value)
    {
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            Set(store, key, value);
            // The target starts with the opposite kind, so Copy must replace the kind along with
            // the value.
            Set(store, "copy", value is int ? "old text" : 1);
            store.Copy(key, "copy");
            // Copying a missing key must neither throw nor create the target.
            store.Copy("missing", "untouched");
        }

        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        AssertHolds(reopened, key, value);
        AssertHolds(reopened, "copy", value);
        Assert.False(reopened.HasKey("untouched"));
    }

    [Theory]
    [MemberData(nameof(Replacements))]
    public void WriteReplacesEarlierValueOfEitherKind(object first, object second)
    {
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            Set(store, "key", first);
            Set(store, "key", second);
            AssertHolds(store, "key", second);
        }

        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        AssertHolds(reopened, "key", second);
    }

    [Fact]
    public void TextWrittenFromCharactersReadsBackAsTheSameString()
    {
        var texts = Values.Select(row => ((string)row[0], row[1])).Where(row => row.Item2 is string).ToList();
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            // Puts a number under this key first, so that writing an empty span has to replace it
            // with empty text and not leave it or delete the key.
            store.SetInt("empty text", 3);
            foreach (var (key, text) in texts)
            {
                store.SetText(key, ((string)text).AsSpan());
            }
        }

        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        foreach (var (key, text) in texts)
        {
            AssertHolds(reopened, key, text);
        }
    }

    [Fact]
    public void RewritingValuesAndReadingNumbersMakesNoGarbage()
    {
        using var store = new SqliteKeyValueStore(folder.DatabasePath);
        var text = "GameNum#10,_gem#340,名字#✓,".ToCharArray();
        store.SetText("AllData", text);
        store.SetInt("GameNum", 10);

        // Each call once first, as a session's loading does: a first call in a process makes its call-site
        // delegates, and whether another test made them already depends on the order the tests run in.
        Assert.Equal(11, store.GetInt("GameNum") + (store.HasKey("AllData") ? 1 : 0) + (store.HasKey("NoAsd") ? 100 : 0));
        var read = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n < 50; n++)
        {
            // Index 9 is the second digit after "GameNum#", so the text runs from GameNum#10 to
            // GameNum#19 without a new string being made.
            text[9] = (char)('0' + (n % 10));
            store.SetText("AllData", text);
            store.SetInt("GameNum", n);
            // Each round adds n, plus 1 for the key that exists; a wrong hit on the missing key
            // would add 100 and spoil the total.
            read += store.GetInt("GameNum") + (store.HasKey("AllData") ? 1 : 0) + (store.HasKey("NoAsd") ? 100 : 0);
        }

        // Taken before the assertions, which may allocate on their own account.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        // The numbers 0 to 49 sum to 1,225, and the fifty hits add 50, so 1,275 shows that each
        // read returned the value just written.
        Assert.Equal((49 * 50 / 2) + 50, read);
        Assert.Equal(new string(text), store.GetString("AllData"));
        Assert.Equal(49, store.GetInt("GameNum"));
    }

    [Fact]
    public void MissingAndDeletedKeysAnswerDefaults()
    {
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            Assert.False(store.HasKey("NoAsd"));
            Assert.Equal(7, store.GetInt("NoAsd", 7));
            Assert.Equal("none", store.GetString("NoAsd", "none"));

            store.SetInt("NoAsd", 1);
            store.SetString("kept", "yes");
            store.DeleteKey("NoAsd");
            // Deleting a key that was never written is allowed and does nothing.
            store.DeleteKey("never written");
            Assert.False(store.HasKey("NoAsd"));
        }

        using var reopened = new SqliteKeyValueStore(folder.DatabasePath);
        Assert.False(reopened.HasKey("NoAsd"));
        Assert.Equal(7, reopened.GetInt("NoAsd", 7));
        Assert.Equal("yes", reopened.GetString("kept"));
    }

    [Fact]
    public void FlushLeavesEverythingInTheDatabaseFileAlone()
    {
        var copy = Path.Combine(folder.Path, "copy.db");
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            store.SetString("AllData", "_gem#340,");
            store.SetInt("ppSoundPlayState", 0);
            // Flush has to move the writes from the log into the main file, because only that file
            // is copied next.
            store.Flush();

            // Copied while still open, without its log: the copy must hold both writes.
            File.Copy(folder.DatabasePath, copy);
        }

        using var fromCopy = new SqliteKeyValueStore(copy);
        Assert.Equal("_gem#340,", fromCopy.GetString("AllData"));
        Assert.True(fromCopy.HasKey("ppSoundPlayState"));
        // The stored value is 0, so the default is 1: a lost entry would answer 1 and be noticed.
        Assert.Equal(0, fromCopy.GetInt("ppSoundPlayState", 1));
    }

    [Fact]
    public void DisposedStoreRefusesWork()
    {
        var store = new SqliteKeyValueStore(folder.DatabasePath);
        store.Dispose();
        // A second Dispose must be harmless; only real work after it throws.
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetString("a", "b"));
        Assert.Throws<ObjectDisposedException>(() => store.DeleteKey("a"));
        Assert.Throws<ObjectDisposedException>(store.Flush);
    }

    public void Dispose() => folder.Dispose();

    private static void Set(IKeyValueStore store, string key, object value)
    {
        if (value is int number)
        {
            store.SetInt(key, number);
        }
        else
        {
            store.SetString(key, (string)value);
        }
    }

    /// <summary>
    /// Checks that the key exists, that its own kind returns the value, and that the other kind
    /// returns the caller's default. The text "42" read as a number therefore gives -1, not 42:
    /// nothing is converted.
    /// </summary>
    private static void AssertHolds(IKeyValueStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        if (value is int number)
        {
            // Flipping the lowest bit gives a default that differs from the expected number for
            // any int, 13 for 12, so a missing value can't pass as a match.
            Assert.Equal(number, store.GetInt(key, number ^ 1));
            Assert.Equal("other kind", store.GetString(key, "other kind"));
        }
        else
        {
            Assert.Equal((string)value, store.GetString(key, "other kind"));
            Assert.Equal(-1, store.GetInt(key, -1));
        }
    }
}
