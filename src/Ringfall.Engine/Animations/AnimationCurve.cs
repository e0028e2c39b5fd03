using System.Numerics;

namespace Ringfall.Engine.Animations;

/// <summary>
/// Keyframes of one property of one object: <see cref="Path"/> is the slash path below the animated
/// object ("" for the object itself), <see cref="Property"/> an id of <see cref="AnimatedProperty"/>
/// or one registered by a component.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(string path, string property, IEnumerable<Keyframe> keys)
    {
        this.keys = [.. keys.OrderBy(static k => k.Time)];
        if (this.keys.Length == 0)
        {
            throw new ArgumentException($"A curve of '{property}' at '{path}' needs at least one key", nameof(keys));
        }

        Path = path;
        Property = property;
    }

    public string Path { get; }

    public string Property { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float EndTime => keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>; held at the first and last keys outside them.</summary>
    public Vector4 Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var from = keys[i - 1];
                var t = (time - from.Time) / (next.Time - from.Time);
                return Vector4.Lerp(from.Value, next.Value, Easing.Apply(from.Ease, t));
            }
        }

        return keys[^1].Value;
    }
}
