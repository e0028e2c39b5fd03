using System.Numerics;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Animations;

/// <summary>
/// Playback of one clip on one object: its time, speed and wrap mode. A negative speed plays from the
/// end towards the start. Events fire when playback moves past them or lands on them (the point a
/// play starts from does not count), in either direction.
/// </summary>
public sealed class AnimationState
{
    // A huge step on a tiny looping clip skips whole cycles instead of firing each one.
    private const int MaxWrapsPerStep = 64;
    private readonly Component owner;
    private Action<Vector4>?[]? setters;
    private float time;
    private int generation;

    internal AnimationState(AnimationClip clip, Component owner)
    {
        Clip = clip;
        this.owner = owner;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds into the clip, kept within 0..<see cref="Length"/>.</summary>
    public float Time
    {
        get => time;
        set => time = Math.Clamp(value, 0f, Length);
    }

    /// <summary>Time as a fraction of the length: 0 at the start, 1 at the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Starts playing from the current time and applies the pose. A state that stands at the end it
    /// would play towards starts over from the other end, so a negative speed plays from the end.
    /// </summary>
    internal void Begin()
    {
        if (!IsPlaying)
        {
            if (Speed >= 0f && time >= Length)
            {
                time = 0f;
            }
            else if (Speed < 0f && time <= 0f)
            {
                time = Length;
            }

            IsPlaying = true;
            generation++;
        }

        Sample();
    }

    internal void Halt()
    {
        IsPlaying = false;
        generation++;
    }

    /// <summary>Moves playback by <paramref name="delta"/> clip seconds (negative: backwards), fires the events passed and applies the pose.</summary>
    internal void Advance(float delta)
    {
        if (!IsPlaying || delta == 0f)
        {
            return;
        }

        var run = generation;
        var forward = delta > 0f;
        var remaining = MathF.Abs(delta);
        var includeStart = Length <= 0f;
        for (var wraps = 0; ; wraps++)
        {
            var target = forward ? time + remaining : time - remaining;
            var reachesEnd = forward ? target >= Length : target <= 0f;
            var from = time;
            time = reachesEnd ? (forward ? Length : 0f) : target;

            // The pose comes first, so a handler that plays another clip has the last word.
            Sample();
            if (!FireEvents(from, time, includeStart, run) || !reachesEnd)
            {
                return;
            }

            remaining -= MathF.Abs(time - from);
            if (WrapMode == WrapMode.Once || Length <= 0f)
            {
                Halt();
                return;
            }

            if (wraps >= MaxWrapsPerStep)
            {
                remaining %= Length;
            }

            time = forward ? 0f : Length;
            includeStart = true;
        }
    }

    /// <summary>Writes every curve's value at the current time to its target.</summary>
    internal void Sample()
    {
        setters ??= Bind(tell: true);
        var curves = Clip.Curves;
        for (var i = 0; i < setters.Length; i++)
        {
            setters[i]?.Invoke(curves[i].Evaluate(time));
        }
    }

    /// <summary>
    /// Binds the curves to their targets now when every one of them finds its target, and finds the
    /// events' handlers, so that the clip's first play looks nothing up; curves that miss a target are
    /// left to be bound (and the misses told) then.
    /// </summary>
    internal void BindIfComplete()
    {
        foreach (var e in Clip.Events)
        {
            MethodCalls.FindAhead(owner.GameObject, e.MethodName);
        }

        if (setters != null)
        {
            return;
        }

        var bound = Bind(tell: false);
        if (Array.IndexOf(bound, null) < 0)
        {
            setters = bound;
        }
    }

    // Events between from and to in the direction of travel; false when a handler stopped or restarted playback.
    private bool FireEvents(float from, float to, bool includeFrom, int run)
    {
        var events = Clip.Events;
        if (to >= from)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if ((e.Time > from || (includeFrom && e.Time == from)) && e.Time <= to && !Fire(e, run))
                {
                    return false;
                }
            }
        }
        else
        {
            for (var i = events.Count - 1; i >= 0; i--)
            {
                var e = events[i];
                if ((e.Time < from || (includeFrom && e.Time == from)) && e.Time >= to && !Fire(e, run))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool Fire(AnimationEvent e, int run)
    {
        if (MethodCalls.Send(owner.GameObject, e.MethodName) == 0)
        {
            Log.Warning($"Animation event '{e.MethodName}' of '{Name}' has no receiver on '{owner.Name}'");
        }

        return generation == run;
    }

    private Action<Vector4>?[] Bind(bool tell)
    {
        var curves = Clip.Curves;
        var bound = new Action<Vector4>?[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            var target = curve.Path.Length == 0 ? owner.Transform : owner.Transform.Find(curve.Path);
            if (target == null)
            {
                if (tell)
                {
                    Log.Warning($"Animation '{Name}' on '{owner.Name}': no object at '{curve.Path}'");
                }

                continue;
            }

            bound[i] = AnimationBindings.Resolve(target.GameObject, curve.Property);
            if (bound[i] == null && tell)
            {
                Log.Warning($"Animation '{Name}' on '{owner.Name}': nothing at '{curve.Path}' takes '{curve.Property}'");
            }
        }

        return bound;
    }
}
