using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.World;

/// <summary>
/// Turns the camera's flat background colour into a sky: the colour's hue at the top, deepening
/// into a richer, slightly shifted hue at the bottom, where distant floors fade into it. The sky is
/// kept dark, so the pieces drawn over it, safe or deadly, always stand out from it.
/// </summary>
public sealed class SkyGradient : Component
{
    /// <summary>The brightest the drawn sky gets, the scheme's wash aside.</summary>
    public const float MaxLuminance = 0.012f;

    private Camera? view;

    /// <summary>The top of the sky drawn for a background colour.</summary>
    public static Color Top(Color background) => background.DimmedTo(MaxLuminance);

    /// <summary>The bottom of the sky drawn for a background colour.</summary>
    public static Color Bottom(Color background) => Deepen(Top(background)).DimmedTo(MaxLuminance);

    /// <summary>The bottom of the sky for a background colour: more saturated, hue turned a little, dark colours lifted.</summary>
    private static Color Deepen(Color top)
    {
        var (h, s, v) = ToHsv(top);
        var hue = (h + 0.045f) % 1f;
        var saturation = MathF.Min(1f, (s * 1.35f) + 0.12f);
        var value = MathF.Min(1f, (v * 0.72f) + 0.1f);
        return FromHsv(hue, saturation, value);
    }

    protected override void LateUpdate()
    {
        view ??= GetComponent<Camera>();
        if (view != null)
        {
            view.ClearColorTop = Top(view.ClearColor);
            view.ClearColorBottom = Bottom(view.ClearColor);
        }
    }

    private static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        if (d <= 1e-5f)
        {
            return (0f, 0f, max);
        }

        var h = max == c.R ? ((c.G - c.B) / d) + (c.G < c.B ? 6f : 0f)
            : max == c.G ? ((c.B - c.R) / d) + 2f
            : ((c.R - c.G) / d) + 4f;
        return (h / 6f, d / max, max);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        var k = h * 6f;
        var sector = (int)MathF.Floor(k) % 6;
        var f = k - MathF.Floor(k);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
