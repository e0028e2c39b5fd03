using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Tests.Support;
using Ringfall.Tests.Windows;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Screens;

/// <summary>
/// A fresh game process for the screens: the main canvas, the real tables, a loaded profile, the
/// game manager's run values, every game event recorded and the log (where the analytics go
/// while the analytics layer is not started) captured. Buttons are pressed where they are drawn.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    private readonly GameCanvas canvas = new();

    public ScreenWorld()
    {
        DataManage.Manage.initForeverTable();
        // The screens need the manager's run values and states.
        Game = GameCanvas.StoppedManager();
        foreach (var key in Enum.GetValues<EventKey>())
        {
            EventManage.Manage.AddEventListener(key, payload => Events.Add((key, payload)));
        }

        Log.AddSink(LogLines);
        Arena.setArenaType(ArenaType.StageMode);
    }

    public Engine.Hosting.HeadlessHost Host => canvas.Host;

    public GameObject Canvas => canvas.Canvas;

    public TQ_User User => TQ_User.Mange;

    public TQ_GameManage Game { get; }

    public TQ_ArenaManage Arena => TQ_ArenaManage.Manage;

    public List<(EventKey Key, object? Payload)> Events { get; } = [];

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>The window <paramref name="id"/> as the window manager hands it out.</summary>
    public T Window<T>(WindowID id)
        where T : GameWindow
    {
        T? window = null;
        WindowManage.Manage.createWindow<T>(id, w => window = w);
        return window ?? throw new InvalidOperationException($"no window {id}");
    }

    /// <summary>Presses and releases the pointer on the middle of the object at <paramref name="path"/> below <paramref name="root"/>.</summary>
    public void Press(Component root, string path) => Presses.Click(Host, root, path);

    /// <summary>Steps until the window's clips have settled.</summary>
    public void Settle(double seconds = 2.5) => Host.RunFor(seconds);

    public int Raised(EventKey key) => Events.Count(e => e.Key == key);

    /// <summary>How many analytics events with this action and label start went out (dropped on the log, as no analytics layer runs).</summary>
    public int Analytics(string actionAndLabel) =>
        LogLines.Lines.Count(l => l.Message.Contains("/" + actionAndLabel, StringComparison.Ordinal));

    public static string TextAt(Component root, string path) =>
        root.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    public static bool Shown(Component root, string path) => root.Transform.Find(path)!.GameObject.ActiveInHierarchy;

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        canvas.Dispose();
    }
}
