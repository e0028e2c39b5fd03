namespace Ringfall.Engine.UI;

/// <summary>Listeners of a control's event with a value; see <see cref="UiEvent"/>.</summary>
public readonly struct UiEventOf<T>(List<Action<T>> listeners)
{
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public int ListenerCount => listeners.Count;

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke(T value)
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i](value);
        }
    }
}
