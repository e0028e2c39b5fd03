using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Animations;

/// <summary>Records the animation events it receives, by method name.</summary>
public sealed class EventReceiver : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>Runs inside the next call, once.</summary>
    public Action? OnNextCall { get; set; }

    private void Early() => Record(nameof(Early));

    private void Late() => Record(nameof(Late));

    private void AtEnd() => Record(nameof(AtEnd));

    private void Record(string name)
    {
        Calls.Add(name);
        var next = OnNextCall;
        OnNextCall = null;
        next?.Invoke();
    }
}
