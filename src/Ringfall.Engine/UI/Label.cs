using System.Globalization;
using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// Text in its rectangle: font size in canvas units, colour, alignment, wrapping at the rectangle's
/// width, "\n" for line breaks. Not a raycast target unless asked, so labels on buttons and over
/// the play field let the pointer through. The layout is kept until something that affects it changes.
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

    /// <summary>Shows <paramref name="value"/> in invariant digits, then <paramref name="suffix"/>, without making a string.</summary>
    public void SetNumber(long value, string suffix = "")
    {
        Span<char> chars = stackalloc char[20 + suffix.Length];
        value.TryFormat(chars, out var written, provider: CultureInfo.InvariantCulture);
        suffix.CopyTo(chars[written..]);
        SetChars(chars[..(written + suffix.Length)]);
    }

    private void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars))
        {
            return;
        }

        if (buffer.Length < chars.Length)
        {
            buffer = new char[Math.Max(chars.Length, 16)];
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

    /// <summary>The lines of the text for a rectangle this wide.</summary>
    public TextLayout Layout(float width)
    {
        var measurer = UiScreen.Current.TextMeasurer;
        if (layout == null || !ReferenceEquals(layout.Owner, this))
        {
            // A copied label would otherwise share its original's lines.
            layout = new TextLayout(this);
            laidOutMeasurer = null;
        }

        if (version != laidOutVersion || laidOutSize != FontSize || laidOutWidth != width || laidOutWrap != Wrap || laidOutMeasurer != measurer)
        {
            layout.Build(Chars, FontSize, width, Wrap, measurer);
            laidOutVersion = version;
            laidOutSize = FontSize;
            laidOutWidth = width;
            laidOutWrap = Wrap;
            laidOutMeasurer = measurer;
        }

        return layout;
    }

    /// <summary>The size the text needs at its rectangle's width (unbounded when not wrapping).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var laid = Layout(Wrap ? RectTransform.Rect.Width : float.PositiveInfinity);
            return new Vector2(laid.Width, laid.Height);
        }
    }
}
