/*
 * Ints and strings share one dictionary as objects, so a write of either kind replaces the other,
 * and each typed read tests the value's runtime type before answering it.
 */
namespace Ringfall.Engine.Persistence;

/// <summary>A store that lives in memory only: for tests and for a run with no data folder.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>
    /// Text is not parsed: after SetString("a", "5"), GetInt("a", 7) answers 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>
    /// A span cannot be kept in the dictionary, so its characters become a string, which GetString
    /// then finds.
    /// </summary>
    public void SetText(string key, ReadOnlySpan<char> value) => values[key] = value.ToString();

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void Copy(string key, string toKey)
    {
        // With no source entry, toKey keeps whatever it held.
        if (values.TryGetValue(key, out var value))
        {
            values[toKey] = value;
        }
    }

    public void Flush()
    {
    }

    /// <summary>
    /// Entries stay readable afterwards.
    /// </summary>
    public void Dispose()
    {
    }
}
