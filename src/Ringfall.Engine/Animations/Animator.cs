using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Animations;

/// <summary>
/// A state player: its states are clips, the first added is the default one, entered from its start
/// whenever the object becomes active. <see cref="NormalizedTime"/> counts plays of the current state
/// (0.5 halfway through the first, past 1 once it has run once) and keeps growing after a clip
/// played once has ended, so "has it run once" is <c>NormalizedTime &gt;= 1</c>.
/// </summary>
public sealed class Animator : Component
{
    private ClipStates? clipStates;
    private float elapsed;

    /// <summary>Playback rate of every state; 0 or below pauses.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Name of the state that plays, or null before any has been entered.</summary>
    public string? CurrentStateName => States.Current?.Name;

    public float NormalizedTime
    {
        get
        {
            var state = States.Current;
            if (state == null)
            {
                return 0f;
            }

            return state.Length > 0f ? elapsed / state.Length : (state.IsPlaying ? 0f : 1f);
        }
    }

    private ClipStates States => clipStates = ClipStates.Of(this, clipStates);

    public void AddState(AnimationClip clip) => States.Add(clip);

    /// <summary>Adds the clip of that name from the resources as a state; false (logged) when there is none.</summary>
    public bool AddState(string clipName)
    {
        var clip = Assets.Load<AnimationClip>(clipName);
        if (clip != null)
        {
            AddState(clip);
        }

        return clip != null;
    }

    /// <summary>Enters <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0..1); false (logged) for an unknown state.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        var states = States;
        var state = states.Find(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'");
            return false;
        }

        states.Current?.Halt();
        states.Current = state;
        state.Speed = 1f;
        state.Time = 0f;
        state.Begin();
        state.NormalizedTime = normalizedTime;
        state.Sample();
        elapsed = state.Time;
        return true;
    }

    protected override void OnEnable()
    {
        if (States.All.Count > 0)
        {
            Play(States.All[0].Name);
        }
    }

    protected override void OnDisable() => States.Current?.Halt();

    protected override void Update()
    {
        var state = States.Current;
        if (state == null || Speed <= 0f)
        {
            return;
        }

        var clock = World.Current.Clock;
        var delta = (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed;
        elapsed += delta;
        state.Advance(delta);
    }
}
