using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Animations;

/// <summary>
/// The clips of one animation component and their playback states. A copied component still points
/// at its original's set; it notices through <see cref="Owner"/> and takes a fresh one.
/// </summary>
internal sealed class ClipStates
{
    private readonly List<AnimationState> states = [];

    public ClipStates(Component owner, ClipStates? source)
    {
        Owner = owner;
        if (source != null)
        {
            foreach (var state in source.states)
            {
                states.Add(new AnimationState(state.Clip, owner));
            }
        }
    }

    public Component Owner { get; }

    /// <summary>The state played last.</summary>
    public AnimationState? Current { get; set; }

    public IReadOnlyList<AnimationState> All => states;

    /// <summary>The set of <paramref name="owner"/>: <paramref name="held"/> when it is its own, else a fresh copy of it.</summary>
    public static ClipStates Of(Component owner, ClipStates? held) =>
        held != null && ReferenceEquals(held.Owner, owner) ? held : new ClipStates(owner, held);

    /// <summary>Adds a clip; one of the same name is replaced.</summary>
    public void Add(AnimationClip clip)
    {
        var state = new AnimationState(clip, Owner);
        var index = states.FindIndex(s => s.Name == clip.Name);
        if (index < 0)
        {
            states.Add(state);
            return;
        }

        if (Current == states[index])
        {
            Current = null;
        }

        states[index] = state;
    }

    public AnimationState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
