using System.Collections.Concurrent;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Text;

/// <summary>
/// Finds installed font files for a script or one of the game's languages. Looks, in this order:
/// in the folders named by the RINGFALL_FONTS environment variable (separated like PATH), through
/// fontconfig (a match that really covers the language), then in the usual system font folders.
/// The folder searches look for the font files of the packages the set-up installs (Noto, DejaVu,
/// Droid fallback; see <see cref="FontFileNames"/>). Returns null and logs a warning when nothing fits.
/// Lookups may run on several threads at once; each is done once.
/// </summary>
public sealed class FontLocator
{
    public const string EnvironmentVariable = "RINGFALL_FONTS";

    private static readonly string[] SystemFolders =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    ];

    private readonly Func<string, string?> fontconfig;
    private readonly IReadOnlyList<string> preferredFolders;
    private readonly IReadOnlyList<string> systemFolders;
    private readonly ConcurrentDictionary<(string Language, bool Bold), Lazy<FontFile?>> found = new();

    /// <summary>The locator of this machine: RINGFALL_FONTS, the fc-match program, the system folders.</summary>
    public FontLocator()
        : this(Fontconfig.Match, Split(Environment.GetEnvironmentVariable(EnvironmentVariable)), SystemFolders)
    {
    }

    /// <param name="fontconfig">Runs a fontconfig match for a pattern; its answer is "file TAB index TAB languages", or null.</param>
    /// <param name="preferredFolders">Searched before fontconfig.</param>
    /// <param name="systemFolders">Searched after fontconfig.</param>
    public FontLocator(Func<string, string?> fontconfig, IReadOnlyList<string> preferredFolders, IReadOnlyList<string> systemFolders)
    {
        this.fontconfig = fontconfig;
        this.preferredFolders = preferredFolders;
        this.systemFolders = systemFolders;
    }

    /// <summary>A font for <paramref name="script"/>; Han is looked up as Simplified Chinese, Common as Latin.</summary>
    public FontFile? Find(Script script, bool bold = false) => script switch
    {
        Script.Common or Script.Latin => FindFontconfigLanguage("en", bold),
        Script.Cyrillic => FindFontconfigLanguage("ru", bold),
        Script.Han => FindFontconfigLanguage("zh-cn", bold),
        Script.Kana => FindFontconfigLanguage("ja", bold),
        Script.Hangul => FindFontconfigLanguage("ko", bold),
        Script.Thai => FindFontconfigLanguage("th", bold),
        _ => null,
    };

    /// <summary>A font for one of the twelve language codes, in that language's regional style (Traditional Chinese for TW).</summary>
    public FontFile? FindForLanguage(string code, bool bold = false) => FindFontconfigLanguage(FontFileNames.FontconfigLanguage(code), bold);

    private FontFile? FindFontconfigLanguage(string language, bool bold) =>
        found.GetOrAdd((language, bold), key => new Lazy<FontFile?>(() => Search(key.Language, key.Bold))).Value;

    private FontFile? Search(string language, bool bold)
    {
        var file = SearchFolders(preferredFolders, language, bold)
            ?? AskFontconfig(language, bold)
            ?? SearchFolders(systemFolders, language, bold);
        if (file == null)
        {
            Log.Warning($"No font found for language '{language}'{(bold ? " (bold)" : "")}; install fonts-noto-core and fonts-noto-cjk or set {EnvironmentVariable}");
        }

        return file;
    }

    private FontFile? AskFontconfig(string language, bool bold)
    {
        var answer = fontconfig($"sans-serif{(bold ? ":bold" : "")}:lang={language}");
        var fields = answer?.Split('\t');
        if (fields is not { Length: 3 } || !File.Exists(fields[0]))
        {
            return null;
        }

        // fontconfig always answers with its best font, even one without the language's letters.
        var covers = fields[2].Split('|').Contains(language, StringComparer.OrdinalIgnoreCase);
        return covers ? new FontFile(fields[0], int.TryParse(fields[1], out var index) ? index : 0) : null;
    }

    private static FontFile? SearchFolders(IReadOnlyList<string> folders, string language, bool bold)
    {
        foreach (var candidate in FontFileNames.For(language, bold))
        {
            foreach (var folder in folders.Where(Directory.Exists))
            {
                var path = FindFile(folder, candidate.Path);
                if (path != null)
                {
                    return candidate with { Path = path };
                }
            }
        }

        return null;
    }

    private static string? FindFile(string folder, string name)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        return Directory.EnumerateFiles(folder, name, options).FirstOrDefault();
    }

    private static string[] Split(string? list) =>
        string.IsNullOrEmpty(list) ? [] : list.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
}
