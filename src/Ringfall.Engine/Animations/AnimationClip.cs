namespace Ringfall.Engine.Animations;

/// <summary>
/// Keyframed properties of an object tree and named events, built in code:
/// <c>new AnimationClip("Open").Scale("Panel", new(0f, Vector3.Zero), new(0.3f, Vector3.One, Ease.OutBack)).Event(0.3f, "onOpened")</c>.
/// Its length is the time of its last key or event. Build it once; it is shared by every player.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationCurve> curves = [];
    private readonly List<AnimationEvent> events = [];

    public string Name { get; } = name;

    public WrapMode WrapMode { get; init; } = WrapMode.Once;

    /// <summary>Seconds from the first moment to the last key or event.</summary>
    public float Length { get; private set; }

    public IReadOnlyList<AnimationCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Curve(string path, string property, params Keyframe[] keys)
    {
        var curve = new AnimationCurve(path, property, keys);
        curves.Add(curve);
        Length = Math.Max(Length, curve.EndTime);
        return this;
    }

    public AnimationClip Position(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.Position, keys);

    public AnimationClip AnchoredPosition(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.AnchoredPosition, keys);

    public AnimationClip Rotation(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.Rotation, keys);

    public AnimationClip Scale(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.Scale, keys);

    public AnimationClip Color(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.Color, keys);

    public AnimationClip Alpha(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.Alpha, keys);

    /// <summary>Calls <paramref name="methodName"/> on the animated object when playback reaches <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string methodName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        var index = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(index, new AnimationEvent(time, methodName));
        Length = Math.Max(Length, time);
        return this;
    }
}
