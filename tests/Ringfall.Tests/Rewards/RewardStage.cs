using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Tests.Windows;
using Ringfall.Windows;

namespace Ringfall.Tests.Rewards;

/// <summary>
/// A fresh headless game canvas with the tables loaded, one physics step per frame, a recording
/// audio device and a log of the events the reward windows raise; buttons are pressed by path
/// through the pointer, as a player would.
/// </summary>
internal sealed class RewardStage : IDisposable
{
    private readonly GameCanvas canvas;

    public RewardStage(int seed = 7)
    {
        canvas = new GameCanvas(frameTime: 0.02);
        Engine.World.Current.Random.Reseed(seed);
        DataManage.Manage.initForeverTable();
        Audio = new RecordingAudioDevice(Engine.World.Current.Clock);
        AudioOutput.Install(Engine.World.Current, Audio);
        foreach (var key in new[] { EventKey.ChangeBallState, EventKey.Fireworks, EventKey.UpDateDailyBonus, EventKey.UpDatePackage, EventKey.ReturnToTheHall })
        {
            EventManage.Manage.AddEventListener(key, payload => Events.Add((key, payload)));
        }
    }

    public HeadlessHost Host => canvas.Host;

    public TQ_User User => canvas.User;

    public Canvas MainCanvas => canvas.Canvas.GetComponent<Canvas>()!;

    public RecordingAudioDevice Audio { get; }

    public List<(EventKey Key, object? Payload)> Events { get; } = [];

    public T Open<T>(WindowID id)
        where T : GameWindow
    {
        T? opened = null;
        WindowManage.Manage.createWindow<T>(id, window => opened = window);
        return opened ?? throw new InvalidOperationException($"no window {id}");
    }

    /// <summary>Presses and releases the pointer over the middle of the object at <paramref name="path"/> below <paramref name="root"/>.</summary>
    public void Press(Component root, string path)
    {
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException($"nothing at {path}");
        Assert.True(target.GameObject.ActiveInHierarchy, $"{path} is not shown");
        var centre = target.GetComponent<RectTransform>()!.CanvasRect.Center;
        var pixel = UiScreen.Current.CanvasToPixels(centre);
        Host.PointerDown(pixel);
        Host.Step();
        Host.PointerUp(pixel);
        Host.Step();
    }

    public int Played(string clip) => Audio.Played.Count(c => c == clip);

    public void Dispose() => canvas.Dispose();
}
