using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Animations;

/// <summary>
/// Plays named clips on its object and the objects below it, one at a time, on game time (or real
/// time with <see cref="UseUnscaledTime"/>). The first clip added is the default one, played from its
/// start whenever the object becomes active if <see cref="PlayAutomatically"/> is set.
/// Per-clip speed and time: <c>animation["Open"].Speed = -1</c>.
/// </summary>
public sealed class Animation : Component
{
    private ClipStates? clipStates;

    public bool PlayAutomatically { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The default clip: the first one added.</summary>
    public AnimationClip? Clip => States.All.Count > 0 ? States.All[0].Clip : null;

    /// <summary>True while a clip plays; false once a clip played once has reached its end.</summary>
    public bool IsPlaying => States.Current is { IsPlaying: true };

    private ClipStates States => clipStates = ClipStates.Of(this, clipStates);

    /// <summary>The state of the clip named <paramref name="clipName"/>.</summary>
    public AnimationState this[string clipName] =>
        States.Find(clipName) ?? throw new KeyNotFoundException($"Animation on '{Name}' has no clip '{clipName}'");

    public void AddClip(AnimationClip clip) => States.Add(clip);

    /// <summary>Adds the clip of that name from the resources; false (logged) when there is none.</summary>
    public bool AddClip(string clipName)
    {
        var clip = Assets.Load<AnimationClip>(clipName);
        if (clip != null)
        {
            AddClip(clip);
        }

        return clip != null;
    }

    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>
    /// Plays the clip from where its state stands (from the other end if it stands at the end it plays
    /// towards) and stops any other. A clip already playing goes on. False (logged) for an unknown clip.
    /// </summary>
    public bool Play(string clipName)
    {
        var states = States;
        var state = states.Find(clipName);
        if (state == null)
        {
            Log.Warning($"Animation on '{Name}' has no clip '{clipName}'");
            return false;
        }

        if (states.Current != null && states.Current != state)
        {
            Rewind(states.Current);
        }

        states.Current = state;
        state.Begin();
        return true;
    }

    /// <summary>Stops every clip and puts each back at its start (the pose stays where it is).</summary>
    public void Stop()
    {
        // By index: a foreach over the list as an interface would box its enumerator on every stop.
        var all = States.All;
        for (var i = 0; i < all.Count; i++)
        {
            Rewind(all[i]);
        }
    }

    // A copy of a template has its whole tree by now, so its clips find their targets here rather than
    // at their first play; one made without clips (they are added later) binds them when played.
    protected override void Awake()
    {
        if (clipStates == null)
        {
            return;
        }

        var all = States.All;
        for (var i = 0; i < all.Count; i++)
        {
            all[i].BindIfComplete();
        }
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && Clip != null)
        {
            var state = States.All[0];
            Rewind(state);
            Play(state.Name);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        var state = States.Current;
        if (state is { IsPlaying: true })
        {
            var clock = World.Current.Clock;
            state.Advance((UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * state.Speed);
        }
    }

    private static void Rewind(AnimationState state)
    {
        state.Halt();
        state.Time = 0f;
    }
}
