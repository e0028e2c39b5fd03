using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Tests.Support;
using Ringfall.Windows;
using Xunit.Abstractions;

namespace Ringfall.Tests.Desktop;

/// <summary>
/// The real program in a real window (under the virtual display test.sh starts), played with real X
/// input: a returning player collects the daily gems, starts a level from the hall, drags the tower
/// round, taps an arrow key and closes the window; a second start finds the gems and best score kept.
/// </summary>
[Collection("World")]
public sealed class RealWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string Title = "Ringfall";
    private const int DragStep = 8;
    private const int DragSteps = 30;

    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-real-").FullName;
    private readonly List<Process> started = [];
    private int logStart;

    // A failed check leaves the game running; it must not outlive the test and load the machine.
    public void Dispose()
    {
        foreach (var game in started)
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            game.Dispose();
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ClicksADragAndAKeyPlayTheGameAndClosingSavesWhatTheNextStartKeeps()
    {
        if (!WindowedProgram.HasDisplay || !X11Window.ToolsAvailable)
        {
            output.WriteLine("Not run: needs DISPLAY and xdotool (test.sh provides both).");
            return;
        }

        // A player who has cleared level 1 comes back another time.
        WindowedProgram.Run(output, "--headless", "--autoplay", "--data-dir", folder);
        var first = Stored();
        var places = Places();

        {
            var game = Start();
            var window = X11Window.WaitFor(Title);
            WaitForLine("当前", game);
            Thread.Sleep(2000);
            window.Click(places.Claim.X, places.Claim.Y);
            Thread.Sleep(2000);
            window.Click(places.Collect.X, places.Collect.Y);
            Thread.Sleep(3500);
            window.Click(places.Stage.X, places.Stage.Y);
            Thread.Sleep(3000);
            window.Drag(120, 700, DragStep, DragSteps);
            var turn = double.Parse(WaitForLine("The tower turned", game).Split(' ')[^2], CultureInfo.InvariantCulture);
            window.Key("Left");
            window.Close();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the program did not end after the window was closed");
            Assert.Equal(0, game.ExitCode);

            // Dragged rightwards the tower turns the other way, by about a tenth of a degree per pixel per physics step.
            var asked = -DragStep * DragSteps * InputState.PointerAxisScale * first.Operate * (1.0 / 60 / 0.02);
            output.WriteLine($"turned {turn} degrees for a drag that asks {asked:F1}");
            Assert.InRange(turn / asked, 0.4, 3.0);
        }

        var played = Stored();
        // The day's gems, and any the short run earned.
        Assert.InRange(played.Gems, first.Gems + places.DailyGems, first.Gems + places.DailyGems + 50);
        Assert.True(played.Best >= first.Best);

        {
            var again = Start();
            var window = X11Window.WaitFor(Title);
            WaitForLine("当前", again);
            Thread.Sleep(1000);
            window.Close();
            Assert.True(again.WaitForExit(TimeSpan.FromSeconds(30)), "the second start did not end after the window was closed");
            Assert.Equal(0, again.ExitCode);
        }

        Assert.Equal(played, Stored());
    }

    /// <summary>Starts the windowed game; the test's end ends it if a failed check left it running.</summary>
    private Process Start()
    {
        var log = DataFolder.LogPath(folder);
        logStart = File.Exists(log) ? File.ReadAllLines(log).Length : 0;
        var start = WindowedProgram.StartInfo("--data-dir", folder, "--verbose");
        var process = Process.Start(start)!;
        started.Add(process);
        process.ErrorDataReceived += (_, e) => output.WriteLine(e.Data ?? "");
        process.OutputDataReceived += (_, e) => output.WriteLine(e.Data ?? "");
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>The first line of the log file, from the last start on, that holds <paramref name="text"/>; a minute at most.</summary>
    private string WaitForLine(string text, Process game)
    {
        var log = DataFolder.LogPath(folder);
        for (var i = 0; i < 600 && !game.HasExited; i++)
        {
            var line = File.ReadLines(log).Skip(logStart).FirstOrDefault(l => l.Contains(text, StringComparison.OrdinalIgnoreCase));
            if (line != null)
            {
                return line;
            }

            Thread.Sleep(100);
        }

        Assert.Fail($"no log line with \"{text}\"");
        return "";
    }

    private (int Gems, int Best, int Operate) Stored()
    {
        using var store = new SqliteKeyValueStore(DataFolder.DatabasePath(folder));
        var map = store.GetString(TQ_User.allData).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => piece.Split('#')).ToDictionary(p => p[0], p => p[1]);
        int Number(string key, int fallback) => map.TryGetValue(key, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
        return (Number("_gem", 0), Number("StageMaxScore", 0), Number("_Operate", 5));
    }

    /// <summary>
    /// Where the buttons are in the 540x960 window, from the same game stepped headless over a copy of
    /// the save: the daily bonus's collect button, the gem window's collect, the hall's level button.
    /// </summary>
    private (Vector2 Claim, Vector2 Collect, Vector2 Stage, int DailyGems) Places()
    {
        var copy = Path.Combine(folder, "twin.db");
        File.Copy(DataFolder.DatabasePath(folder), copy);
        using var store = new SqliteKeyValueStore(copy);
        var host = new HeadlessHost(new WorldOptions { Store = store });
        GameScene.Build(new GameOptions());
        host.RunFor(2);
        var bonus = Window<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        var claim = bonus.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Receive");
        var gemsBefore = TQ_User.Mange._gem;
        var claimAt = Place(claim.GetComponent<RectTransform>()!);
        Press(host, claimAt);
        host.RunFor(1.5);
        var reward = Window<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
        var collectAt = Place(reward.Transform.Find(TQ_GetDiamonds.GetRewardPath)!.GetComponent<RectTransform>()!);
        Press(host, collectAt);
        host.RunFor(3);
        var hall = Engine.Scene.GameObject.Find("MainCanvas")!.GetComponentsInChildren<TQ_HallUI>()[0];
        var stageAt = Place(hall.Transform.Find(TQ_HallUI.StagePath)!.GetComponent<RectTransform>()!);
        return (Window(claimAt), Window(collectAt), Window(stageAt), TQ_User.Mange._gem - gemsBefore);
    }

    private static T Window<T>(WindowID id)
        where T : GameWindow
    {
        T? found = null;
        WindowManage.Manage.createWindow<T>(id, w => found = w);
        Assert.True(found != null && found.GameObject.ActiveInHierarchy, $"{id} is not open");
        return found!;
    }

    private static Vector2 Place(RectTransform rect) => rect.CanvasRect.Center;

    private static void Press(HeadlessHost host, Vector2 canvas)
    {
        var pixel = UiScreen.Current.CanvasToPixels(canvas);
        host.PointerDown(pixel);
        host.PointerUp(pixel);
        host.Step();
    }

    // The 720x1280 canvas at 540x960, counted from the window's top-left corner.
    private static Vector2 Window(Vector2 canvas) => new(canvas.X * 0.75f, 960f - (canvas.Y * 0.75f));
}
