namespace Ringfall.Engine;

/// <summary>Linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            a.R + ((b.R - a.R) * t),
            a.G + ((b.G - a.G) * t),
            a.B + ((b.B - a.B) * t),
            a.A + ((b.A - a.A) * t));
    }

    /// <summary>How bright the colour looks, 0 (black) to 1 (white): its channels taken as sRGB and weighted as the eye does.</summary>
    public float Luminance => (0.2126f * ToLight(R)) + (0.7152f * ToLight(G)) + (0.0722f * ToLight(B));

    /// <summary>The contrast ratio of two colours, 1 (the same brightness) to 21 (black on white).</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        var (la, lb) = (a.Luminance, b.Luminance);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The same hue darkened until it looks no brighter than <paramref name="luminance"/>; darker colours are kept.</summary>
    public Color DimmedTo(float luminance)
    {
        var current = Luminance;
        if (current <= luminance)
        {
            return this;
        }

        // Light adds up linearly, so scaling every channel's light by one factor scales the luminance by it.
        var k = luminance / current;
        return new Color(FromLight(ToLight(R) * k), FromLight(ToLight(G) * k), FromLight(ToLight(B) * k), A);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static float ToLight(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float FromLight(float light) =>
        light <= 0.0031308f ? light * 12.92f : (1.055f * MathF.Pow(light, 1f / 2.4f)) - 0.055f;
}
