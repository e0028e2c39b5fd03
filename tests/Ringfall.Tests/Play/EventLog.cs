/*
 * Adds a listener per key when made, so it must exist before the events of interest are raised;
 * the keys share one list, which keeps their order.
 */
using Ringfall.Core;

namespace Ringfall.Tests.Play;

/// <summary>Every payload raised on the listened keys, in order.</summary>
internal sealed class EventLog
{
    public EventLog(params EventKey[] keys)
    {
        foreach (var key in keys)
        {
            EventManage.Manage.AddEventListener(key, payload => Raised.Add((key, payload)));
        }
    }

    public List<(EventKey Key, object? Payload)> Raised { get; } = [];

    public List<object?> Of(EventKey key) => Raised.Where(e => e.Key == key).Select(e => e.Payload).ToList();
}
