using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;

namespace Ringfall.Platform;

/// <summary>
/// Plans the reminders for a player who leaves: one day, two days and a week after leaving. The plan
/// is made once per absence. Delivery is left to <see cref="NotificationMessage(string, DateTime, bool)"/>,
/// which this build leaves empty, so no reminder is actually delivered.
/// </summary>
public sealed class NotificationTools : Component
{
    private readonly object _syncObject = new();
    private readonly List<Reminder> plan = [];
    private bool _added;

    public static NotificationTools Tools => PersistentTool.Get<NotificationTools>();

    /// <summary>The reminders of the current plan (texts and due times); empty when no plan is made.</summary>
    public IReadOnlyList<Reminder> Plan
    {
        get
        {
            lock (_syncObject)
            {
                return [.. plan];
            }
        }
    }

    public bool Added
    {
        get
        {
            lock (_syncObject)
            {
                return _added;
            }
        }
    }

    /// <summary>The local wall clock the reminders are due from; tests set their own.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    public void Init() => Reset();

    public void CleanNotification() => Reset();

    public void addGameNotification(bool state)
    {
        lock (_syncObject)
        {
            if (!state)
            {
                Reset();
                return;
            }

            if (_added)
            {
                return;
            }

            var now = Now();
            var terms = Localizer.Current;
            plan.Clear();
            plan.Add(new Reminder(terms.Get("Push1"), now.AddHours(24)));
            plan.Add(new Reminder(terms.Get("Push2"), now.AddHours(48)));
            plan.Add(new Reminder(terms.Get("Push3"), now.AddHours(168)));
            _added = true;
        }
    }

    /// <summary>Delivery hook for a reminder at a date; empty in this build.</summary>
    public void NotificationMessage(string message, DateTime newDate, bool isRepeatDay)
    {
    }

    /// <summary>Delivery hook for a reminder at an hour of today; empty in this build.</summary>
    public void NotificationMessage(string message, int hour, bool isRepeatDay)
    {
    }

    protected override void OnApplicationPause(bool paused) => addGameNotification(paused);

    protected override void OnApplicationFocus(bool hasFocus) => addGameNotification(hasFocus);

    private void Reset()
    {
        lock (_syncObject)
        {
            _added = false;
            plan.Clear();
        }
    }
}
