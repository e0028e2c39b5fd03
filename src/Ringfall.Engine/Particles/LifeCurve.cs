namespace Ringfall.Engine.Particles;

/// <summary>
/// A multiplier over a particle's life, from 0 (born) to 1 (gone), linear between points:
/// <c>new LifeCurve((0f, 1f), (0.7f, 1f), (1f, 0f))</c> holds, then fades.
/// </summary>
public sealed class LifeCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public LifeCurve(params (float Life, float Value)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A life curve needs at least one point", nameof(points));
        }

        var sorted = points.OrderBy(static p => p.Life).ToArray();
        times = [.. sorted.Select(static p => p.Life)];
        values = [.. sorted.Select(static p => p.Value)];
    }

    public static LifeCurve Constant { get; } = new((0f, 1f));

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at the end of life.</summary>
    public static LifeCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float life)
    {
        if (life <= times[0])
        {
            return values[0];
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (life < times[i])
            {
                var t = (life - times[i - 1]) / (times[i] - times[i - 1]);
                return values[i - 1] + ((values[i] - values[i - 1]) * t);
            }
        }

        return values[^1];
    }
}
