/*
 * Drives the game with random input and checks it after each frame. Run prepares the world and its
 * host, then Play alternates between Act, which queues input, and Step, which runs frames. The
 * frames of drags and idles go through Step too, so the frame limit, the timing and the call to
 * Watch sit there. Watch passes what it finds to Fail, which keeps only the first failure; the run
 * still goes on to its end, where Report prints the result and gives the exit code.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Desktop;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>
/// Plays the whole game as a careless player would, through the host's input: presses on whatever
/// can be pressed (often twice or three times running), taps anywhere, drags, keys and idles, every
/// choice drawn from the run's seeded generator; headless, or in the window, drawing every frame and
/// timing it. Prints one JSON line of what it did and found (in the window, with the frame times);
/// exits non-zero on an exception or a broken rule, naming the first with the last actions.
/// </summary>
public sealed class MonkeyRun
{
    public const int DefaultSeconds = 60;
    private const int ActionsKept = 20;
    /// <summary>
    /// The key is drawn by index, so changing the order or number of entries changes what a seed
    /// plays.
    /// </summary>
    private static readonly Key[] Keys = [Key.Escape, Key.Left, Key.Right, Key.Space];
    /// <summary>
    /// Drops frameTimes from a headless run's line, and a null window or action from the worst
    /// frames.
    /// </summary>
    private static readonly JsonSerializerOptions SkipNulls = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private readonly IFrameHost host;
    private readonly MonkeyFrames? times;
    private readonly MonkeyChecks checks;
    /// <summary>
    /// One list filled by both PressSomething and Watch, so its content does not outlast a call to
    /// Step.
    /// </summary>
    private readonly List<(Selectable Control, Vector2 Pixel)> targets = [];
    private readonly Queue<string> recent = new();
    private readonly int frames;
    private string? firstFailure;
    private string[] failureActions = [];
    /// <summary>
    /// Index of the first entry in the world's error list that Watch has not handled yet.
    /// </summary>
    private int reportedErrors;
    private int presses;
    private int drags;
    private int runs;
    /// <summary>
    /// Holds the last look's answer; starting at true keeps the frames before the first look from
    /// counting as stuck.
    /// </summary>
    private bool pressable = true;

    private MonkeyRun(IFrameHost host, MonkeyChecks checks, int seconds, bool timed)
    {
        this.host = host;
        this.checks = checks;
        // Rounds up to whole frames: 1 second at 0.4 s a frame is 2.5, so 3 frames.
        frames = (int)Math.Ceiling(seconds / host.FrameTime);
        times = timed ? new MonkeyFrames(frames) : null;
    }

    public static int Run(GameOptions options)
    {
        // Made before the world, because the store wrapped around the save calls back into it on
        // each write.
        var checks = new MonkeyChecks();
        WorldOptions Watched(WorldOptions world) =>
            world with { Store = new MonkeyStore(world.Store ?? new MemoryKeyValueStore(), checks.ProfileSaved) };

        var seconds = options.Seconds ?? DefaultSeconds;
        if (!options.Headless)
        {
            var settings = new DesktopSettings { Stepped = true, Verbose = options.Verbose };
            // The monkey needs the host, so it is made in the callback, once InWindow has built
            // the scene. If no window opens, the callback is not run and the answer is 1.
            return DesktopRun.InWindow(options, settings, Watched, host => Play(new MonkeyRun(host, checks, seconds, timed: true)));
        }

        // Errors must not end the run here: Watch reads them from the world's list and reports
        // them.
        var headless = new HeadlessHost(Watched(DataSetup.Open(options))) { FailOnErrors = false };
        DataSetup.LoadSettings(options);
        GameScene.Build(options);
        return Play(new MonkeyRun(headless, checks, seconds, timed: false));
    }

    private static int Play(MonkeyRun monkey)
    {
        // A run is counted when the game raises PlayFreeFallEnd, so the listener has to be in
        // place before Play steps a frame.
        EventManage.Manage.AddEventListener(EventKey.PlayFreeFallEnd, _ => monkey.runs++);
        monkey.Play();
        return monkey.Report();
    }

    /// <summary>
    /// A seed repeats a run only while the draws keep their number and order; one more draw shifts
    /// all later choices. For whole numbers the upper bound is left out, as the indexing into Keys
    /// and targets relies on.
    /// </summary>
    private static RandomSource Random => Engine.World.Current.Random;

    private InputState Input => host.World.Input;

    private void Play()
    {
        while (host.FramesRun < frames)
        {
            Act();
            Step(Random.Range(1, 10));
        }

        host.World.NotifyQuit();
        // Quitting can add errors or save the profile, and no Step follows to look at that.
        Watch();
    }

    private void Act()
    {
        // Out of 100: 50 press a control, 15 tap anywhere, 15 drag, 10 strike a key and 10 idle.
        var roll = Random.Range(0, 100);
        if (roll < 50)
        {
            PressSomething();
        }
        else if (roll < 65)
        {
            Tap(RandomPixel(), "tap");
        }
        else if (roll < 80)
        {
            Drag();
        }
        else if (roll < 90)
        {
            var key = Keys[Random.Range(0, Keys.Length)];
            Note($"key {key}");
            Input.QueueKey(key, true);
            Input.QueueKey(key, false);
        }
        else
        {
            var idle = Random.Range(1, 180);
            Note($"idle {idle} frames");
            Step(idle);
        }
    }

    private void PressSomething()
    {
        MonkeyTargets.Collect(targets);
        if (targets.Count == 0)
        {
            Tap(RandomPixel(), "tap (nothing to press)");
            return;
        }

        // Copied out of the list before the loop, since Step reaches Watch, which may refill
        // targets.
        var (control, pixel) = targets[Random.Range(0, targets.Count)];
        var name = control.GameObject.Name;
        // One time in four the control is pressed two or three times, otherwise once.
        var times = Random.Range(0, 4) == 0 ? Random.Range(2, 4) : 1;
        for (var i = 0; i < times; i++)
        {
            Tap(pixel, $"press {name}");
            presses++;
            // Waits 0 to 2 frames; with 0, two taps are queued for the same frame.
            Step(Random.Range(0, 3));
        }
    }

    private void Tap(Vector2 pixel, string what)
    {
        Note($"{what} at {pixel.X:F0},{pixel.Y:F0}");
        Input.QueuePointer(new PointerEvent(PointerEventKind.Down, pixel));
        Input.QueuePointer(new PointerEvent(PointerEventKind.Up, pixel));
    }

    private void Drag()
    {
        var from = RandomPixel();
        var to = RandomPixel();
        var steps = Random.Range(3, 25);
        Note($"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0} over {steps} frames");
        drags++;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Down, from));
        // Each frame runs before its Move is queued, so the press and the moves reach separate
        // frames. With 4 steps the moves lie at 0.25, 0.5, 0.75 and 1 of the way; the cast to
        // float keeps the division from giving 0. The Up follows even when the frame limit cuts
        // the drag short.
        for (var i = 1; i <= steps && host.FramesRun < frames; i++)
        {
            Step(1);
            Input.QueuePointer(new PointerEvent(PointerEventKind.Move, Vector2.Lerp(from, to, i / (float)steps)));
        }

        Input.QueuePointer(new PointerEvent(PointerEventKind.Up, to));
    }

    private Vector2 RandomPixel()
    {
        var size = UiScreen.Current.PixelSize;
        return new Vector2(Random.Range(0f, size.X), Random.Range(0f, size.Y));
    }

    private void Step(int count)
    {
        for (var i = 0; i < count && host.FramesRun < frames; i++)
        {
            // Running totals taken before the frame; subtracting them afterwards gives what this
            // frame alone loaded, drew and saved.
            var before = (host.World.Resources.LoadOrder.Count, DrawWork.SoFar, checks.Saves);
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Comes after the clock is read, so the checks are not timed, and before the lines
            // below, which need this frame's Opened and TopWindow.
            Watch();
            if (times == null)
            {
                continue;
            }

            // Moment builds strings and arrays, so it is made only for a frame that will be kept.
            times.Add(ms, times.RanksAmongWorst(ms) ? Moment(ms, before) : null);
            foreach (var opened in checks.Opened)
            {
                times.AddOpening(opened, ms);
            }

            if (checks.Opened.Count > 0)
            {
                // Only the loads added during this frame count, and only when a window opened in
                // it.
                times.AddTemplatesOnOpening(host.World.Resources.LoadOrder.Skip(before.Count).Count(IsWindowTemplate));
            }
        }
    }

    private static bool IsWindowTemplate((Type Kind, string Path) load) =>
        load.Kind == typeof(GameObject) && load.Path.StartsWith(WindowManage.TemplateFolder, StringComparison.Ordinal);

    // What happened in the frame just run, from the counts taken before it.
    private MonkeyFrames.Moment Moment(double ms, (int Loads, DrawWork Drawn, int Saves) before) => new(
        host.FramesRun,
        ms,
        (host as DesktopHost)?.LastTick.TotalMilliseconds ?? 0,
        TQ_GameManage.Interface?.CurrentGameState.ToString() ?? "starting",
        checks.TopWindow,
        [.. checks.Opened],
        recent.LastOrDefault())
    {
        Loads = [.. host.World.Resources.LoadOrder.Skip(before.Loads).Select(load => $"{load.Kind.Name} {load.Path}")],
        Drawn = DrawWork.SoFar - before.Drawn,
        Saves = checks.Saves - before.Saves,
    };

    private void Watch()
    {
        // Looking for what can be pressed walks the whole canvas: twice a second is enough, the last answer holds between.
        if (host.FramesRun % 30 == 0)
        {
            MonkeyTargets.Collect(targets);
            pressable = targets.Count > 0;
            checks.CheckCounters();
        }

        // Time is simulated, frames run times frame time, so the limit for a stuck window does not
        // depend on drawing speed.
        checks.AfterFrame(host.FramesRun * host.FrameTime, pressable);
        var errors = host.World.Errors;
        for (; reportedErrors < errors.Count; reportedErrors++)
        {
            var (source, error) = errors[reportedErrors];
            Fail($"exception in {source?.GetType().Name ?? "the frame"}: {error.GetType().Name}: {error.Message}");
        }

        // Violations stay in their list, so this repeats on each later frame and Fail ignores it.
        if (checks.Violations.Count > 0)
        {
            Fail(checks.Violations[0]);
        }
    }

    private void Fail(string what)
    {
        if (firstFailure != null)
        {
            return;
        }

        firstFailure = $"{what} (frame {host.FramesRun})";
        // A copy, because the queue keeps changing as the run goes on.
        failureActions = [.. recent];
    }

    private void Note(string action)
    {
        // The number is that of the frames already run, so the action takes effect after it.
        recent.Enqueue($"frame {host.FramesRun}: {action}");
        if (recent.Count > ActionsKept)
        {
            recent.Dequeue();
        }
    }

    private int Report()
    {
        var exceptions = host.World.Errors.Count;
        // The result goes to standard output and the failure to standard error, which keeps the
        // JSON line easy to read by a program.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            presses,
            drags,
            runs,
            exceptions,
            violations = checks.Violations.Count,
            windows = checks.Windows,
            frames = host.FramesRun,
            frameTimes = times?.Report(),
        }, SkipNulls));
        if (firstFailure == null)
        {
            return 0;
        }

        Console.Error.WriteLine($"monkey: {firstFailure}");
        Console.Error.WriteLine($"monkey: the last {failureActions.Length} actions:");
        foreach (var action in failureActions)
        {
            Console.Error.WriteLine($"  {action}");
        }

        return 1;
    }
}
