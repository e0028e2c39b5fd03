namespace Ringfall.Core;

/// <summary>
/// The process-wide event bus. Handlers run synchronously in the order they were added; the same
/// handler may be added twice and then runs twice. A throwing handler aborts the raise and the
/// exception reaches the raiser; no handler is ever removed by a failure.
/// </summary>
public sealed class EventManage : BaseManage<EventManage>
{
    // Boxed once, with the manager rather than at the first raise: a flag passed as an object would
    // otherwise be boxed anew on every raise.
    private readonly object True = true;
    private readonly object False = false;

    private readonly Dictionary<EventKey, Action<object?>> eventDictionary = [];

    public void AddEventListener(EventKey key, Action<object?> action)
    {
        eventDictionary[key] = eventDictionary.TryGetValue(key, out var existing) ? existing + action : action;
    }

    public void clearEventListener(EventKey key) => eventDictionary.Remove(key);

    public void InvokeEvent(EventKey key, object? obj)
    {
        if (eventDictionary.TryGetValue(key, out var handlers))
        {
            handlers(obj);
        }
    }

    public void RaiseFlag(EventKey key, bool flag) => InvokeEvent(key, flag ? True : False);
}
