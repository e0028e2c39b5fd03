using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Localization;

/// <summary>
/// Texts by term key and language code, read from tab-separated text: a header line "Key" followed
/// by the language codes, then one line per term. Lines starting with '#' and blank lines are
/// skipped. A text keeps its escapes as written ("\n" stays a backslash and an n), so every term
/// stays on one line; <see cref="WithLineBreaks"/> gives it as shown.
/// </summary>
public sealed class TermTable
{
    /// <summary>The resource path of the game's table.</summary>
    public const string ResourcePath = "Localization/terms.tsv";

    private const string KeyColumn = "Key";

    private readonly Dictionary<string, Dictionary<string, string>> terms;

    // The texts with a "\n", by their text as written: expanded as the table loads, so no showing makes them.
    private readonly Dictionary<string, string> lineBroken = new(StringComparer.Ordinal);

    private TermTable(IReadOnlyList<string> languages, Dictionary<string, Dictionary<string, string>> terms, IReadOnlyList<string> keys)
    {
        Languages = languages;
        this.terms = terms;
        Keys = keys;
        foreach (var text in terms.Values.SelectMany(t => t.Values))
        {
            var shown = TextFormat.ExpandLineBreaks(text);
            if (!ReferenceEquals(shown, text))
            {
                lineBroken.TryAdd(text, shown);
            }
        }
    }

    public static TermTable Empty { get; } = new([], [], []);

    /// <summary>The language codes of the header, in column order.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Every term key, in file order.</summary>
    public IReadOnlyList<string> Keys { get; }

    /// <summary>Every text of every language, for finding the characters in use.</summary>
    public IEnumerable<string> AllTexts => terms.Values.SelectMany(t => t.Values);

    public bool Contains(string key) => terms.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>; false when the term or that translation is missing.</summary>
    public bool TryGet(string key, string language, out string text)
    {
        text = string.Empty;
        return terms.TryGetValue(key, out var texts) && texts.TryGetValue(language, out text!);
    }

    /// <summary><paramref name="text"/> with each "\n" as a line break; a text of the table's makes no new string.</summary>
    public string WithLineBreaks(string text) => lineBroken.TryGetValue(text, out var shown) ? shown : TextFormat.ExpandLineBreaks(text);

    /// <summary>
    /// Reads a table. Faults are logged and the rest is kept: a missing header gives an empty table,
    /// a repeated key keeps its first line, an empty cell leaves that translation missing.
    /// </summary>
    public static TermTable Parse(string text)
    {
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        if (lines.Count == 0 || lines[0].Split('\t')[0] != KeyColumn)
        {
            Log.Error($"Term table has no header line starting with '{KeyColumn}'");
            return Empty;
        }

        var languages = lines[0].Split('\t')[1..];
        var terms = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var keys = new List<string>();
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split('\t');
            var key = cells[0];
            if (key.Length == 0 || terms.ContainsKey(key))
            {
                Log.Warning($"Term table: skipped line with {(key.Length == 0 ? "no key" : $"repeated key '{key}'")}");
                continue;
            }

            if (cells.Length > languages.Length + 1)
            {
                Log.Warning($"Term table: '{key}' has more texts than languages");
            }

            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var i = 0; i < languages.Length && i + 1 < cells.Length; i++)
            {
                if (cells[i + 1].Length > 0)
                {
                    texts[languages[i]] = cells[i + 1];
                }
            }

            terms[key] = texts;
            keys.Add(key);
        }

        return new TermTable(languages, terms, keys);
    }
}
