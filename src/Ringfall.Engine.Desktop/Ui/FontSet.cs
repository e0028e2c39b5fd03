using Raylib_cs;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Text;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// The text fonts, baked from the characters the terms use: one atlas per font face the locator
/// finds (Latin and Cyrillic, Thai, Hangul, and the Chinese and Japanese faces of the CJK
/// collection), all in the bold weight. Before the first frame the Latin face is baked whole and
/// the starting language's own face with the characters of that language's texts. The others
/// follow on a worker thread with only the texts that read the same in every language (the names
/// of the languages) and those shown when the fonts start, and go on the GPU one a frame; a face is baked whole when the language turns
/// to it or a text first asks it for a character it left out, and ahead on a worker for a language the game expects to turn to. Each character is drawn from the face of the text's language when that face has
/// it, else from its script's face, else from any face that has it; without any font file,
/// raylib's built-in font (Latin only) stands in and a warning is logged.
/// </summary>
internal sealed class FontSet : ITextMeasurer
{
    /// <summary>Pixel size the glyphs are rasterized at; smaller text samples the mipmaps.</summary>
    public const int BakeSize = 64;

    private static readonly Script[] PlannedScripts = [Script.Latin, Script.Cyrillic, Script.Thai, Script.Hangul, Script.Kana, Script.Han];

    // Each lookup may ask fc-match; asked one after the other they would add up at every start. They
    // share the threads of the rest of the start's work rather than grow the pool by as many more.
    private static readonly Lazy<Task<FontLocator>> Located = new(() => WorkAhead.Run(() =>
    {
        var locator = new FontLocator();
        Parallel.ForEach(
            PlannedScripts.Select(s => (Action)(() => Locate(locator, s)))
                .Concat(LanguageCode.All.Select(c => (Action)(() => LocateForLanguage(locator, c)))),
            new ParallelOptions { TaskScheduler = TaskScheduler.Current },
            lookup => lookup());
        return locator;
    }));

    private readonly List<PlannedFace> faces = [];
    private readonly Dictionary<Script, PlannedFace> byScript = [];
    private readonly Dictionary<string, PlannedFace> byLanguage = new(StringComparer.Ordinal);
    private readonly Font fallback = Raylib.GetFontDefault();
    private readonly HashSet<int> reportedMissing = [];
    private readonly Dictionary<string, int[]> usedBy = new(StringComparer.Ordinal);
    private HashSet<int> names = [];
    private int nextUpload;
    private string preferred = string.Empty;
    private string expected = string.Empty;

    private FontSet()
    {
    }

    /// <summary>This machine's font files for every script and language, found once per process.</summary>
    public static FontLocator Locator => Located.Value.Result;

    /// <summary>Starts finding the font files on a worker thread, so that overlaps the window's opening.</summary>
    public static void LocateInBackground() => _ = Located.Value;

    /// <summary>
    /// Plans every face from the characters of <paramref name="terms"/>, baking none: plain work on
    /// any thread, and the slow part of the fonts' start (see <see cref="Start"/>).
    /// </summary>
    public static FontSet Plan(FontLocator locator, TermTable terms)
    {
        var set = new FontSet();
        var all = TermCodepoints.Collect(terms);
        foreach (var script in PlannedScripts)
        {
            var codepoints = CodepointsOf(all, script);
            if (script == Script.Latin)
            {
                codepoints.UnionWith(CodepointsOf(all, Script.Common));
            }

            if (set.PlanFace(Locate(locator, script), codepoints) is { } face)
            {
                set.byScript[script] = face;
            }
        }

        set.names = Names(terms);
        foreach (var code in LanguageCode.All)
        {
            var texts = terms.Keys.Select(k => terms.TryGet(k, code, out var t) ? t : string.Empty);
            var used = TermCodepoints.Collect(texts).SelectMany(p => p.Value).ToArray();
            set.usedBy[code] = used;
            if (set.PlanFace(LocateForLanguage(locator, code), used) is { } face)
            {
                set.byLanguage[code] = face;
            }
        }

        return set;
    }

    /// <summary>
    /// Bakes the faces <paramref name="language"/> needs, on the GPU when this returns, and starts on
    /// the rest; each face's first bake has the characters of <paramref name="shown"/> it is planned for.
    /// </summary>
    public void Start(string language, IEnumerable<string> shown)
    {
        var first = new HashSet<int>(names);
        foreach (var text in shown)
        {
            first.UnionWith(text.EnumerateRunes().Select(r => r.Value));
        }

        var startTexts = new HashSet<int>(first);
        if (usedBy.TryGetValue(language, out var used))
        {
            startTexts.UnionWith(used);
        }

        var start = StartFaces(language);
        preferred = language;
        var latin = byScript.GetValueOrDefault(Script.Latin);
        PlannedFace.BakeInBackground(
            [.. start.Concat(faces.Except(start))],
            face => face == latin ? null : start.Contains(face) ? startTexts : first);
        if (!start.Exists(f => f.Atlas() != null))
        {
            Log.Warning("No font could be loaded: UI text uses raylib's built-in font, which has Latin letters only");
        }
    }

    /// <summary>Puts the next baked face on the GPU, one a frame, so none waits for its first use.</summary>
    public void UploadBaked()
    {
        while (nextUpload < faces.Count && faces[nextUpload].IsBaked)
        {
            if (faces[nextUpload++].UploadIfBaked())
            {
                return;
            }
        }

        for (var i = 0; i < faces.Count; i++)
        {
            if (faces[i].UploadWholeIfBaked())
            {
                return;
            }
        }
    }

    /// <summary>Starts baking, on a worker, the faces of <paramref name="language"/> whole, for a turn to it that may come.</summary>
    public void Expect(string language) => WhenChanged(ref expected, language, static face => face.BakeWholeAhead());

    /// <summary>Bakes the faces of <paramref name="language"/> whole when the game turns to it.</summary>
    public void Prefer(string language) => WhenChanged(ref preferred, language, static face => face.BakeWhole());

    /// <summary>The quad of <paramref name="codepoint"/> in raylib's built-in font (straight alpha), for characters no baked face has.</summary>
    public GlyphQuad FallbackQuad(int codepoint, float fontSize) => GlyphQuad.Of(fallback, Raylib.GetGlyphIndex(fallback, codepoint), fontSize);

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

    /// <summary>The baked face to draw <paramref name="codepoint"/> with in a text of <paramref name="language"/>; null for the built-in font.</summary>
    public FontAtlas? AtlasFor(int codepoint, string language)
    {
        if (byLanguage.TryGetValue(language, out var own) && From(own, codepoint) is { } ownAtlas)
        {
            return ownAtlas;
        }

        if (byScript.TryGetValue(ScriptClassifier.Of(codepoint), out var script) && From(script, codepoint) is { } scriptAtlas)
        {
            return scriptAtlas;
        }

        for (var i = 0; i < faces.Count; i++)
        {
            if (faces[i].Atlas() is { } atlas && atlas.Has(codepoint))
            {
                return atlas;
            }
        }

        for (var i = 0; i < faces.Count; i++)
        {
            if (faces[i].Lacks(codepoint) && From(faces[i], codepoint) is { } atlas)
            {
                return atlas;
            }
        }

        if (faces.Count > 0 && codepoint > ' ' && reportedMissing.Add(codepoint))
        {
            Log.Warning($"No baked glyph for U+{codepoint:X4}; it is drawn with the built-in font");
        }

        return null;
    }

    // The face's atlas if it has the character, after baking the face whole if it was baked without it.
    private static FontAtlas? From(PlannedFace face, int codepoint)
    {
        if (face.Lacks(codepoint))
        {
            face.BakeWhole();
        }

        return face.Atlas() is { } atlas && atlas.Has(codepoint) ? atlas : null;
    }

    // Texts that read the same in every language: the names of the languages, each in its own script.
    private static HashSet<int> Names(TermTable terms)
    {
        var names = new HashSet<int>();
        foreach (var key in terms.Keys)
        {
            string? first = null;
            var same = LanguageCode.All.All(code => terms.TryGet(key, code, out var text) && (first ??= text) == text);
            if (same && first != null)
            {
                names.UnionWith(first.EnumerateRunes().Select(r => r.Value));
            }
        }

        return names;
    }

    // Asked every frame: the faces of the language get their work when it is not the last one asked for.
    private void WhenChanged(ref string last, string language, Action<PlannedFace> work)
    {
        if (language == last)
        {
            return;
        }

        last = language;
        foreach (var face in StartFaces(language))
        {
            work(face);
        }
    }

    // The language's own face and the Latin one for digits and signs; faces of other scripts show in
    // few places (the names of the other languages) and come from the worker.
    private List<PlannedFace> StartFaces(string language)
    {
        var start = new List<PlannedFace>();
        if (byLanguage.TryGetValue(language, out var own))
        {
            start.Add(own);
        }

        if (byScript.TryGetValue(Script.Latin, out var latin) && latin != own)
        {
            start.Add(latin);
        }

        return start;
    }

    private PlannedFace? PlanFace(FontFile? file, IEnumerable<int> codepoints)
    {
        if (file == null)
        {
            return null;
        }

        var face = faces.Find(f => f.File == file);
        if (face == null)
        {
            face = new PlannedFace(file, []);
            faces.Add(face);
        }

        face.Wanted.UnionWith(codepoints);
        return face;
    }

    private static FontFile? Locate(FontLocator locator, Script script) => locator.Find(script, bold: true) ?? locator.Find(script);

    private static FontFile? LocateForLanguage(FontLocator locator, string code) =>
        locator.FindForLanguage(code, bold: true) ?? locator.FindForLanguage(code);

    private static SortedSet<int> CodepointsOf(IReadOnlyDictionary<Script, IReadOnlyList<int>> all, Script script) =>
        all.TryGetValue(script, out var list) ? [.. list] : [];
}
