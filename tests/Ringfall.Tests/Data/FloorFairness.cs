using Ringfall.Data;

namespace Ringfall.Tests.Data;

/// <summary>
/// How a floor layout plays: the narrowest widest gap and the narrowest widest safe landing spot
/// over every pose of its swinging segments (both ends of each swing and every few degrees between).
/// </summary>
public static class FloorFairness
{
    private const float SwingStepDegrees = 5f;

    public static (float Gap, float Landing) Worst(ParameterData layout)
    {
        var segments = layout.TerraceDataAry;
        var gap = float.MaxValue;
        var landing = float.MaxValue;
        foreach (var pose in Poses(segments))
        {
            var all = segments.Select((s, i) => (pose[i], Arc(s)));
            var safe = RingArcs.Covered(segments.Select((s, i) => (pose[i], Arc(s))).Where((_, i) => IsSafe(segments[i])));
            var deadly = RingArcs.Covered(segments.Select((s, i) => (pose[i], Arc(s))).Where((_, i) => !IsSafe(segments[i])));
            gap = MathF.Min(gap, RingArcs.Covered(all).Complement().Widest());
            landing = MathF.Min(landing, safe.Intersect(deadly.Complement()).Widest());
        }

        return (gap, landing);
    }

    /// <summary>
    /// Whether a deadly piece of the layout can stand within <paramref name="halfWidth"/> of angle 0
    /// (the ball's line) anywhere in its swing, with the floor turned by any whole degree from
    /// <paramref name="low"/> up to <paramref name="high"/> (excluded) either way.
    /// </summary>
    public static bool DeadlyOnTheLine(ParameterData layout, int low, int high, float halfWidth)
    {
        var spread = high - 1 - low;
        var deadly = RingArcs.Covered(layout.TerraceDataAry.Where(s => !IsSafe(s)).SelectMany(s =>
        {
            var reach = spread + Arc(s) + (Swings(s) ? s[4] : 0f);
            return new[] { (low + s[2], reach), (s[2] - high + 1, reach) };
        }));
        return deadly.Intersect(RingArcs.Covered([(-halfWidth, 2f * halfWidth)])).Widest() > 0f;
    }

    public static bool Swings(float[] segment) => segment[3] > 0f;

    private static float Arc(float[] segment) => TerraceModels.ArcDegrees((int)segment[0] - 1);

    private static bool IsSafe(float[] segment) => (int)segment[1] == 1;

    private static IEnumerable<float[]> Poses(float[][] segments)
    {
        IEnumerable<float[]> poses = [[]];
        foreach (var segment in segments)
        {
            var angles = SwingAngles(segment).ToList();
            poses = poses.SelectMany(pose => angles.Select(angle => (float[])[.. pose, angle]));
        }

        return poses;
    }

    private static IEnumerable<float> SwingAngles(float[] segment)
    {
        var (angle, range) = (segment[2], segment[4]);
        if (!Swings(segment) || range == 0f)
        {
            return [angle];
        }

        var steps = (int)MathF.Ceiling(MathF.Abs(range) / SwingStepDegrees);
        return Enumerable.Range(0, steps + 1).Select(k => angle + (range * k / steps));
    }
}
