using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Localization;

/// <summary>
/// The current language and the terms looked up in it. A term missing in the current language
/// falls back to English, then to its key; each missing key and each broken format is logged once.
/// One per world (<see cref="Current"/>), so a world reset starts from English again.
/// </summary>
public sealed class Localizer(TermTable terms)
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The world's localizer, reading the game's term table on first use.</summary>
    public static Localizer Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static w => new Localizer(Load(w.Text.Load(TermTable.ResourcePath))));
        }
    }

    public TermTable Terms { get; } = terms;

    public string Language { get; private set; } = LanguageCode.EN;

    /// <summary>A language the game may soon turn to (one chosen but not confirmed), for the host to ready its fonts; empty for none.</summary>
    public string Expected { get; private set; } = string.Empty;

    /// <summary>Raised with the new code after the language changed; bound labels refresh here.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>Sets and applies <paramref name="code"/>; an unknown code is logged and English is used.</summary>
    public void SetLanguage(string code)
    {
        if (!LanguageCode.IsKnown(code))
        {
            Log.Warning($"Unknown language code '{code}', using {LanguageCode.EN}");
            code = LanguageCode.EN;
        }

        if (code == Language)
        {
            return;
        }

        Language = code;
        LanguageChanged?.Invoke(code);
    }

    /// <summary>Says the game may soon turn to <paramref name="code"/>; unknown codes are left out.</summary>
    public void Expect(string code)
    {
        if (LanguageCode.IsKnown(code))
        {
            Expected = code;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English, else the key itself.</summary>
    public string Get(string key)
    {
        if (Terms.TryGet(key, Language, out var text))
        {
            return text;
        }

        if (Terms.TryGet(key, LanguageCode.EN, out text))
        {
            ReportOnce($"{Language}:{key}", $"Term '{key}' has no {Language} text; showing English");
            return text;
        }

        ReportOnce(key, $"Missing term '{key}'");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> as <see cref="Get"/> gives it, with its line breaks.</summary>
    public string GetShown(string key) => Terms.WithLineBreaks(Get(key));

    /// <summary>The term's text used as a format with <paramref name="args"/>.</summary>
    public string Format(string key, params object?[] args) => FormatText(Get(key), args);

    /// <summary>
    /// <paramref name="text"/> used as a format with <paramref name="args"/>; a broken format is
    /// logged once and shown as it is.
    /// </summary>
    public string FormatText(string text, params object?[] args)
    {
        if (TextFormat.TryFormat(text, args, out var result))
        {
            return result;
        }

        ReportOnce("format:" + text, $"Broken format in term text '{text}'");
        return result;
    }

    private static TermTable Load(string? text) => text == null ? TermTable.Empty : TermTable.Parse(text);

    private void ReportOnce(string id, string message)
    {
        if (reported.Add(id))
        {
            Log.Warning(message);
        }
    }
}
