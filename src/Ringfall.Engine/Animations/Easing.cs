/*
 * Shapes progress between two curve keys; each curve gives 0 at 0 and 1 at 1, so segments meet
 * their keys exactly.
 */
namespace Ringfall.Engine.Animations;

/// <summary>Maps a segment's linear progress 0..1 to its eased progress.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// OutBack passes 1 before settling: t = 0.5 gives about 1.09.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Step => t < 1f ? 0f : 1f,
        Ease.In => t * t * t,
        Ease.Out => 1f - Cube(1f - t),
        Ease.InOut => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) / 2f),
        Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * (t - 1f) * (t - 1f)),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;
}
