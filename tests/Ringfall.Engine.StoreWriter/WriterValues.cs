using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.StoreWriter;

/// <summary>
/// What the writer puts where. Write number n goes to one of a few keys, as a text or, every third visit of
/// that key, as an integer. A text is fully determined by its key and n and spans several database pages,
/// so a torn write cannot pass for a valid one.
/// </summary>
public static class WriterValues
{
    public const int KeyCount = 12;

    public static string Key(int counter) => $"slot{counter % KeyCount}";

    public static bool WritesText(int counter) => counter / KeyCount % 3 != 0;

    public static void Write(IKeyValueStore store, int counter)
    {
        var key = Key(counter);
        if (WritesText(counter))
        {
            store.SetString(key, Text(key, counter));
        }
        else
        {
            store.SetInt(key, counter);
        }
    }

    /// <summary>
    /// The number of the write whose value the key holds; null when the key is missing or holds anything
    /// that write could not have produced.
    /// </summary>
    public static int? StoredCounter(IKeyValueStore store, string key)
    {
        var text = store.GetString(key);
        int? counter = text.Length > 0 ? TextCounter(key, text) : store.HasKey(key) ? store.GetInt(key) : null;
        return counter is { } n && Key(n) == key && WritesText(n) == (text.Length > 0) ? n : null;
    }

    private static string Text(string key, int counter)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes($"{key}:{counter}"));
        var chunk = Convert.ToHexString(seed);
        var body = string.Concat(Enumerable.Repeat(chunk, 1_500 + (seed[0] * 16)));
        return $"{key}|{counter.ToString(CultureInfo.InvariantCulture)}|{body}";
    }

    private static int? TextCounter(string key, string text)
    {
        var parts = text.Split('|');
        return parts.Length == 3
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var counter)
            && Text(key, counter) == text
                ? counter
                : null;
    }
}
