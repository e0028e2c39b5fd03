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
    private string text = string.Empty;
    private string laidOutText = string.Empty;
    private float laidOutSize = -1f;
    private float laidOutWidth = -1f;
    private bool laidOutWrap;
    private ITextMeasurer? laidOutMeasurer;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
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

        if (!ReferenceEquals(text, laidOutText) || laidOutSize != FontSize || laidOutWidth != width || laidOutWrap != Wrap || laidOutMeasurer != measurer)
        {
            layout.Build(text, FontSize, width, Wrap, measurer);
            laidOutText = text;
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
