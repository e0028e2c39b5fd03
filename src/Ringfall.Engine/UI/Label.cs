using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// Text in its rectangle: font size in canvas units, colour, alignment, wrapping at the rectangle's
/// width, "\n" for line breaks. Text too big for its rectangle is drawn smaller, down to
/// <see cref="FitFloor"/> of its size (see <see cref="Fit"/>). Not a raycast target unless asked, so
/// labels on buttons and over the play field let the pointer through. The layout is kept until
/// something that affects it changes.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? layout;

    // Text set as characters (numbers that change every pass) lives in this buffer and becomes a
    // string only when someone reads Text; text set as a string is kept as it is.
    private string? text = string.Empty;
    private char[] buffer = [];
    private int bufferLength;
    private int version;
    private int laidOutVersion = -1;
    private float laidOutSize = -1f;
    private float laidOutWidth = -1f;
    private bool laidOutWrap;
    private ITextMeasurer? laidOutMeasurer;
    private (int Version, Vector2 Box, float From, float Floor, bool Wrap, ITextMeasurer? Measurer, float Size) fit = (-1, default, -1f, -1f, false, null, 0f);

    // Room for a number's digits, made with the label rather than by the first number it shows.
    private const int CharsRoom = 16;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text ??= new string(buffer, 0, bufferLength);
        set
        {
            value ??= string.Empty;
            if (!ReferenceEquals(value, text))
            {
                text = value;
                version++;
            }
        }
    }

    /// <summary>The characters shown, read without making a string of them.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text.AsSpan() : buffer.AsSpan(0, bufferLength);

    /// <summary>Shows <paramref name="prefix"/>, <paramref name="value"/> in invariant digits, then <paramref name="suffix"/>, without making a string.</summary>
    public void SetNumber(long value, string suffix = "", string prefix = "")
    {
        Span<char> chars = stackalloc char[prefix.Length + 20 + suffix.Length];
        prefix.CopyTo(chars);
        value.TryFormat(chars[prefix.Length..], out var written, provider: CultureInfo.InvariantCulture);
        written += prefix.Length;
        suffix.CopyTo(chars[written..]);
        SetChars(chars[..(written + suffix.Length)]);
    }

    /// <summary>Shows "<paramref name="value"/>/<paramref name="of"/>" in invariant digits, without making a string.</summary>
    public void SetFraction(long value, long of)
    {
        Span<char> chars = stackalloc char[41];
        value.TryFormat(chars, out var written, provider: CultureInfo.InvariantCulture);
        chars[written++] = '/';
        of.TryFormat(chars[written..], out var more, provider: CultureInfo.InvariantCulture);
        SetChars(chars[..(written + more)]);
    }

    /// <summary>Makes room for <paramref name="length"/> characters now, so that no later number or term of that length grows the label.</summary>
    public void ReserveChars(int length)
    {
        if (buffer.Length < length)
        {
            var grown = new char[length];
            buffer.AsSpan(0, bufferLength).CopyTo(grown);
            buffer = grown;
        }
    }

    internal void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars))
        {
            return;
        }

        if (buffer.Length < chars.Length)
        {
            buffer = new char[Math.Max(chars.Length, CharsRoom)];
        }

        chars.CopyTo(buffer);
        bufferLength = chars.Length;
        text = null;
        version++;
    }

    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>
    /// The language code the text is written in, for the regional forms of Chinese characters
    /// (Simplified, Traditional, Japanese); null means the current language.
    /// </summary>
    public string? Language { get; set; }

    /// <summary>Breaks lines that would be wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>A ring of this colour round every letter, so the text reads over any background; none while clear.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How wide the ring round the letters is, in canvas units at the full font size.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The smallest share of <see cref="FontSize"/> the text may shrink to so that it fits its rectangle.</summary>
    public float FitFloor { get; set; } = 0.7f;

    /// <summary>The lines of the text for a rectangle this wide.</summary>
    public TextLayout Layout(float width) => LaidOut(width, FontSize);

    /// <summary>
    /// The lines as drawn in a rectangle of <paramref name="box"/>: at the font size, or smaller (down to
    /// the floor) when a line would be wider than the box or wrapped lines taller than it. A single line
    /// may be a little taller than its box: only its width counts.
    /// </summary>
    public TextLayout Fit(Vector2 box)
    {
        var width = Wrap ? box.X : float.PositiveInfinity;
        var measurer = UiScreen.Current.TextMeasurer;
        if (fit.Version == version && fit.Box == box && fit.From == FontSize && fit.Floor == FitFloor && fit.Wrap == Wrap && fit.Measurer == measurer)
        {
            return LaidOut(width, fit.Size);
        }

        var size = FontSize;
        var floor = FontSize * Math.Clamp(FitFloor, 0f, 1f);
        var laid = LaidOut(width, size);
        while (size > floor && !Fits(laid, box))
        {
            size = MathF.Max(floor, size * 0.94f);
            laid = LaidOut(width, size);
        }

        fit = (version, box, FontSize, FitFloor, Wrap, measurer, size);
        return laid;
    }

    /// <summary>Whether the lines fit a rectangle of <paramref name="box"/> (a hair of rounding allowed).</summary>
    public static bool Fits(TextLayout laid, Vector2 box) =>
        laid.Width <= box.X + 0.5f && (laid.Lines.Count <= 1 || laid.Height <= (box.Y * 1.05f) + 0.5f);

    /// <summary>The size the text needs at its rectangle's width (unbounded when not wrapping).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var laid = Layout(Wrap ? RectTransform.Rect.Width : float.PositiveInfinity);
            return new Vector2(laid.Width, laid.Height);
        }
    }

    // The lines and the characters' room are made as the label is, so its first drawing makes neither.
    protected override void Awake()
    {
        OwnLayout();
        if (buffer.Length < CharsRoom)
        {
            buffer = new char[CharsRoom];
        }
    }

    [MemberNotNull(nameof(layout))]
    private void OwnLayout()
    {
        if (layout == null || !ReferenceEquals(layout.Owner, this))
        {
            // A copied label would otherwise share its original's lines.
            layout = new TextLayout(this);
            laidOutMeasurer = null;
        }
    }

    private TextLayout LaidOut(float width, float size)
    {
        var measurer = UiScreen.Current.TextMeasurer;
        OwnLayout();
        if (version != laidOutVersion || laidOutSize != size || laidOutWidth != width || laidOutWrap != Wrap || laidOutMeasurer != measurer)
        {
            layout.Build(Chars, size, width, Wrap, measurer);
            laidOutVersion = version;
            laidOutSize = size;
            laidOutWidth = width;
            laidOutWrap = Wrap;
            laidOutMeasurer = measurer;
        }

        return layout;
    }
}
