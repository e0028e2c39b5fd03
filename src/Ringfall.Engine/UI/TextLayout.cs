using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// Breaks text into lines: at "\n", and when wrapping, at the last chance before the line gets too
/// wide — after spaces, around ideographs and kana, between Thai letters, never before a mark or
/// closing punctuation; a word longer than the line is cut. The lines are kept for the next frame.
/// </summary>
public sealed class TextLayout(object? owner = null)
{
    // Room for the few lines most texts have, so a first layout adds none.
    private readonly List<TextLine> lines = new(4);

    /// <summary>Who keeps these lines, so a copy of the keeper can tell they are not its own.</summary>
    public object? Owner { get; } = owner;

    public IReadOnlyList<TextLine> Lines => lines;

    public float LineHeight { get; private set; }

    /// <summary>The font size the lines were measured at.</summary>
    public float FontSize { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * LineHeight;

    public void Build(ReadOnlySpan<char> text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        lines.Clear();
        Width = 0f;
        FontSize = fontSize;
        LineHeight = measurer.LineHeight(fontSize);
        var lineStart = 0;
        var width = 0f;
        var contentWidth = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var previous = -1;
        var i = 0;
        while (i < text.Length)
        {
            var c = CharClass.RuneAt(text, i, out var length);
            if (c == '\n')
            {
                AddLine(lineStart, i - lineStart, contentWidth);
                i += length;
                lineStart = i;
                width = contentWidth = 0f;
                breakAt = previous = -1;
                continue;
            }

            var advance = c < 0x20 ? 0f : measurer.Advance(c, fontSize);
            if (previous >= 0 && CanBreakBetween(previous, c))
            {
                breakAt = i;
                widthAtBreak = contentWidth;
            }

            var visible = !CharClass.IsSpace(c) && !CharClass.IsMark(c);
            if (wrap && visible && width + advance > maxWidth && contentWidth > 0f)
            {
                var hasBreak = breakAt > lineStart;
                var next = hasBreak ? breakAt : i;
                AddLine(lineStart, next - lineStart, hasBreak ? widthAtBreak : contentWidth);
                i = next;
                while (i < text.Length && CharClass.IsSpace(text[i]))
                {
                    i++;
                }

                lineStart = i;
                width = contentWidth = 0f;
                breakAt = previous = -1;
                continue;
            }

            width += advance;
            if (!CharClass.IsSpace(c))
            {
                contentWidth = width;
            }

            previous = c;
            i += length;
        }

        AddLine(lineStart, text.Length - lineStart, contentWidth);
    }

    /// <summary>Upper left corner of line <paramref name="index"/> inside <paramref name="rect"/> (y up).</summary>
    public Vector2 LineOrigin(int index, Rect rect, TextAnchor anchor)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Center.Y + (Height * 0.5f),
            _ => rect.Y + Height,
        };
        var width = lines[index].Width;
        var left = column switch
        {
            0 => rect.X,
            1 => rect.Center.X - (width * 0.5f),
            _ => rect.X + rect.Width - width,
        };
        return new Vector2(left, top - (index * LineHeight));
    }

    private static bool CanBreakBetween(int previous, int c)
    {
        if (CharClass.IsSpace(previous))
        {
            return !CharClass.IsSpace(c);
        }

        if (CharClass.IsMark(c) || CharClass.IsClosing(c) || CharClass.IsSpace(c))
        {
            return false;
        }

        return CharClass.IsWide(c) || CharClass.IsWide(previous) || (CharClass.IsThai(c) && CharClass.IsThai(previous));
    }

    private void AddLine(int start, int length, float width)
    {
        lines.Add(new TextLine(start, length, width));
        Width = MathF.Max(Width, width);
    }
}
