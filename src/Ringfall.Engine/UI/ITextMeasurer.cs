namespace Ringfall.Engine.UI;

/// <summary>Glyph metrics for text layout, in canvas units at a font size.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/>; 0 for marks drawn over the previous letter.</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float fontSize);
}
