namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// Places Thai marks without a shaping engine, in pixels at the bake size. The font draws every
/// mark at its own default height over the letter before it; two fixes keep them readable:
/// a tone mark over a vowel mark is lifted above that vowel, and marks over a letter with a tall
/// stem (ป ฝ ฟ ฬ) move left of the stem.
/// </summary>
internal sealed class ThaiMarks
{
    private GlyphBox baseBox;
    private bool tallBase;
    private int lastAboveTop;
    private bool hasAbove;

    /// <summary>A new letter starts a cluster.</summary>
    public void Letter(int codepoint, GlyphBox box)
    {
        baseBox = box;
        tallBase = codepoint is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;
        hasAbove = false;
    }

    /// <summary>How far to move a mark from where the font puts it (x right, y down).</summary>
    public (int X, int Y) Place(int codepoint, GlyphBox mark)
    {
        if (!IsAbove(codepoint))
        {
            return (0, 0);
        }

        var x = 0;
        if (tallBase)
        {
            // The mark is drawn from the pen after the letter, so the letter's right edge is one advance back.
            var stemStart = baseBox.Right - (int)baseBox.Advance - (FontSet.BakeSize / 8);
            x = Math.Min(0, stemStart - mark.Right);
        }

        var y = 0;
        if (IsTone(codepoint) && hasAbove)
        {
            y = Math.Min(0, lastAboveTop - (FontSet.BakeSize / 24) - mark.Bottom);
        }

        lastAboveTop = mark.Top + y;
        hasAbove = true;
        return (x, y);
    }

    private static bool IsTone(int c) => c is >= 0x0E48 and <= 0x0E4C;

    private static bool IsAbove(int c) => c is 0x0E31 or (>= 0x0E34 and <= 0x0E37) or (>= 0x0E47 and <= 0x0E4E);
}
