namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>How much of a pixel a Gaussian-blurred edge covers at a signed distance from it.</summary>
internal static class SoftEdge
{
    public static float Coverage(float distance, float blur) => 0.5f * Erfc(distance / (blur * MathF.Sqrt(2f)));

    /// <summary>
    /// A distance inside the edge from which coverage is whole to the last bit: there erfc's tail,
    /// below e^-20, vanishes beside 2 in single precision.
    /// </summary>
    public static float WholeWithin(float blur) => -6.5f * blur;

    // Abramowitz and Stegun 7.1.26; error below 1.5e-7, far finer than a byte.
    private static float Erfc(float x)
    {
        var z = MathF.Abs(x);
        var t = 1f / (1f + (0.3275911f * z));
        var poly = t * (0.254829592f + (t * (-0.284496736f + (t * (1.421413741f + (t * (-1.453152027f + (t * 1.061405429f))))))));
        var erfc = poly * MathF.Exp(-z * z);
        return x >= 0f ? erfc : 2f - erfc;
    }
}
