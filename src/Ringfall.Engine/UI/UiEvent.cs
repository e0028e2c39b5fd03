namespace Ringfall.Engine.UI;

/// <summary>
/// Listeners of a control's event. A view over a list that the control owns, so a copied control
/// gets a copy of the list rather than sharing its original's.
/// </summary>
public readonly struct UiEvent(List<Action> listeners)
{
    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public int ListenerCount => listeners.Count;

    /// <summary>Calls every listener in the order added; a listener added or removed meanwhile takes effect next time.</summary>
    public void Invoke()
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
