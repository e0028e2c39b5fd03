using System.Text.Json;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Launch;

/// <summary>Runs the game's scene with no window and prints one JSON line with what ran.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;
    public const int DefaultEndlessSeconds = 60;

    /// <summary>Simulated seconds a level run may take before it counts as stuck.</summary>
    public const int LevelRunLimitSeconds = 600;

    public static int Run(GameOptions options)
    {
        var host = new HeadlessHost(DataSetup.Open(options));
        DataSetup.LoadSettings(options);
        if (options.Autoplay)
        {
            return Autoplay(host, options);
        }

        GameScene.Build(options);
        var frames = options.Frames ?? DefaultFrames;
        host.Step(frames);
        host.World.NotifyQuit();
        Console.WriteLine(JsonSerializer.Serialize(new { frames = host.FramesRun, gameTime = Math.Round(host.World.Clock.Time, 3) }));
        return 0;
    }

    /// <summary>The built-in player plays: one level run, or endless runs for the given simulated seconds.</summary>
    public static int Autoplay(HeadlessHost host, GameOptions options)
    {
        var session = StartAutoplay(options);
        var seconds = options.Mode == AutoplayMode.Endless ? options.Seconds ?? DefaultEndlessSeconds : LevelRunLimitSeconds;
        var limit = (int)Math.Ceiling(seconds / host.FrameTime);
        while (!session.Finished && host.FramesRun < limit)
        {
            host.Step();
        }

        host.World.NotifyQuit();
        var outcome = session.Outcome ?? (options.Mode == AutoplayMode.Endless ? "playing" : "timeout");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            outcome,
            mode = options.Mode == AutoplayMode.Endless ? "endless" : "level",
            level = session.Level,
            score = session.Score,
            floors = session.Floors,
            runs = session.Runs,
            deaths = session.Deaths,
            firstDeathFloors = session.FirstDeathFloors,
            frames = host.FramesRun,
        }));
        return outcome == "timeout" ? 1 : 0;
    }

    /// <summary>Builds the game with the built-in player and answers its session.</summary>
    public static AutoplaySession StartAutoplay(GameOptions options)
    {
        GameScene.Build(options with { Autoplay = true });
        return GameObject.Find(AutoplaySession.ObjectName)!.GetComponent<AutoplaySession>()!;
    }
}
