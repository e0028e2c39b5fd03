namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>
/// How far a band of distances is widened when a combination moves or scales it for its parts, so that
/// the rounding of the combination's own arithmetic cannot carry a part's value across the band's end.
/// </summary>
internal static class Slack
{
    public static float Of(float a, float b) => 1e-4f * (1f + MathF.Abs(a) + MathF.Abs(b));

    /// <summary>The band [<paramref name="low"/>, <paramref name="high"/>] moved by <paramref name="by"/> and widened.</summary>
    public static (float Low, float High) Moved(float low, float high, float by) =>
        (low + by - Of(low, by), high + by + Of(high, by));
}
