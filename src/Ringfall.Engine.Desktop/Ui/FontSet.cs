using Raylib_cs;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Text;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// The text fonts, baked once the window exists from the characters the terms use: one atlas per
/// font face the locator finds (Latin and Cyrillic, Thai, Hangul, and the Chinese and Japanese faces
/// of the CJK collection), all in the bold weight. Each character is drawn from the face of the
/// text's language when that face has it, else from its script's face, else from any face that has
/// it; without any font file, raylib's built-in font (Latin only) stands in and a warning is logged.
/// </summary>
internal sealed class FontSet : ITextMeasurer
{
    /// <summary>Pixel size the glyphs are rasterized at; smaller text samples the mipmaps.</summary>
    public const int BakeSize = 64;

    private static readonly Script[] PlannedScripts = [Script.Latin, Script.Cyrillic, Script.Thai, Script.Hangul, Script.Kana, Script.Han];

    private readonly List<FontAtlas> atlases = [];
    private readonly Dictionary<Script, FontAtlas> byScript = [];
    private readonly Dictionary<string, FontAtlas> byLanguage = new(StringComparer.Ordinal);
    private readonly Font fallback = Raylib.GetFontDefault();
    private readonly HashSet<int> reportedMissing = [];

    private FontSet()
    {
    }

    public int AtlasCount => atlases.Count;

    public static FontSet Load(FontLocator locator, TermTable terms)
    {
        var set = new FontSet();
        var wanted = new Dictionary<FontFile, SortedSet<int>>();
        var all = TermCodepoints.Collect(terms);
        foreach (var script in PlannedScripts)
        {
            var file = locator.Find(script, bold: true) ?? locator.Find(script);
            var codepoints = CodepointsOf(all, script);
            if (script == Script.Latin)
            {
                codepoints.UnionWith(CodepointsOf(all, Script.Common));
            }

            Want(wanted, file, codepoints);
        }

        var languageFiles = new Dictionary<string, FontFile>(StringComparer.Ordinal);
        foreach (var code in LanguageCode.All)
        {
            var file = locator.FindForLanguage(code, bold: true) ?? locator.FindForLanguage(code);
            if (file == null)
            {
                continue;
            }

            languageFiles[code] = file;
            var texts = terms.Keys.Select(k => terms.TryGet(k, code, out var t) ? t : string.Empty);
            Want(wanted, file, TermCodepoints.Collect(texts).SelectMany(p => p.Value));
        }

        var baked = new Dictionary<FontFile, FontAtlas>();
        foreach (var (file, codepoints) in wanted)
        {
            var atlas = TryBake(file, codepoints);
            if (atlas != null)
            {
                baked[file] = atlas;
                set.atlases.Add(atlas);
            }
        }

        foreach (var script in PlannedScripts)
        {
            var file = locator.Find(script, bold: true) ?? locator.Find(script);
            if (file != null && baked.TryGetValue(file, out var atlas))
            {
                set.byScript[script] = atlas;
            }
        }

        foreach (var (code, file) in languageFiles)
        {
            if (baked.TryGetValue(file, out var atlas))
            {
                set.byLanguage[code] = atlas;
            }
        }

        if (set.atlases.Count == 0)
        {
            Log.Warning("No font could be loaded: UI text uses raylib's built-in font, which has Latin letters only");
        }

        return set;
    }

    /// <summary>The font to draw <paramref name="codepoint"/> with in a text of <paramref name="language"/>.</summary>
    public Font FontFor(int codepoint, string language)
    {
        var atlas = AtlasFor(codepoint, language);
        return atlas?.Font ?? fallback;
    }

    /// <summary>The glyph's box at <see cref="BakeSize"/>; empty for the built-in font.</summary>
    public GlyphBox BoxFor(int codepoint, string language) => AtlasFor(codepoint, language)?.Box(codepoint) ?? default;

    public float Advance(int codepoint, float fontSize)
    {
        if (CharClass.IsMark(codepoint))
        {
            return 0f;
        }

        var atlas = AtlasFor(codepoint, Localizer.Current.Language);
        if (atlas != null)
        {
            return atlas.Box(codepoint).Advance * fontSize / BakeSize;
        }

        return Raylib.GetGlyphInfo(fallback, codepoint).AdvanceX * fontSize / Math.Max(fallback.BaseSize, 1);
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    private FontAtlas? AtlasFor(int codepoint, string language)
    {
        if (byLanguage.TryGetValue(language, out var own) && own.Has(codepoint))
        {
            return own;
        }

        if (byScript.TryGetValue(ScriptClassifier.Of(codepoint), out var script) && script.Has(codepoint))
        {
            return script;
        }

        for (var i = 0; i < atlases.Count; i++)
        {
            if (atlases[i].Has(codepoint))
            {
                return atlases[i];
            }
        }

        if (atlases.Count > 0 && codepoint > ' ' && reportedMissing.Add(codepoint))
        {
            Log.Warning($"No baked glyph for U+{codepoint:X4}; it is drawn with the built-in font");
        }

        return null;
    }

    private static FontAtlas? TryBake(FontFile file, SortedSet<int> codepoints)
    {
        try
        {
            var face = FontFaceData.Read(file.Path, file.FaceIndex);
            var charset = FontFaceData.Charset(face);
            var present = codepoints.Where(charset.Contains).ToArray();
            return present.Length == 0 ? null : FontAtlas.Bake(face, present, BakeSize);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            Log.Warning($"Font {file.Path} (face {file.FaceIndex}) could not be used: {e.Message}");
            return null;
        }
    }

    private static SortedSet<int> CodepointsOf(IReadOnlyDictionary<Script, IReadOnlyList<int>> all, Script script) =>
        all.TryGetValue(script, out var list) ? [.. list] : [];

    private static void Want(Dictionary<FontFile, SortedSet<int>> wanted, FontFile? file, IEnumerable<int> codepoints)
    {
        if (file == null)
        {
            return;
        }

        if (!wanted.TryGetValue(file, out var set))
        {
            wanted[file] = set = [];
        }

        set.UnionWith(codepoints);
    }
}
