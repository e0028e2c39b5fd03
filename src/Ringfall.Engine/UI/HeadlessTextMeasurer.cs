namespace Ringfall.Engine.UI;

/// <summary>
/// Fixed metrics with no font: half the font size for narrow letters, the full size for wide ones,
/// nothing for marks; lines 1.25 font sizes apart. Layout under test is exact and repeatable.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public static HeadlessTextMeasurer Instance { get; } = new();

    public float Advance(int codepoint, float fontSize)
    {
        if (CharClass.IsMark(codepoint))
        {
            return 0f;
        }

        return CharClass.IsWide(codepoint) ? fontSize : fontSize * 0.5f;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
