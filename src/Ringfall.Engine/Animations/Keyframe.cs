using System.Numerics;

namespace Ringfall.Engine.Animations;

/// <summary>
/// A value at a time of a clip. <see cref="Ease"/> shapes the segment from this key to the next.
/// Values of every property are held as four floats (x, y, z, w / r, g, b, a).
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear)
{
    public Keyframe(float time, float value, Ease ease = Ease.Linear)
        : this(time, new Vector4(value, 0f, 0f, 0f), ease)
    {
    }

    public Keyframe(float time, Vector2 value, Ease ease = Ease.Linear)
        : this(time, new Vector4(value, 0f, 0f), ease)
    {
    }

    public Keyframe(float time, Vector3 value, Ease ease = Ease.Linear)
        : this(time, new Vector4(value, 0f), ease)
    {
    }

    public Keyframe(float time, Color value, Ease ease = Ease.Linear)
        : this(time, new Vector4(value.R, value.G, value.B, value.A), ease)
    {
    }
}
