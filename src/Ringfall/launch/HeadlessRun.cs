using System.Text.Json;
using Ringfall.Engine.Hosting;

namespace Ringfall.Launch;

/// <summary>Runs the game's scene with no window and prints one JSON line with what ran.</summary>
public static class HeadlessRun
{
    public const int DefaultFrames = 600;

    public static int Run(GameOptions options)
    {
        var host = new HeadlessHost(DataSetup.Open(options));
        DataSetup.LoadSettings(options);
        GameScene.Build(options);
        var frames = options.Frames ?? DefaultFrames;
        host.Step(frames);
        host.World.NotifyQuit();
        Console.WriteLine(JsonSerializer.Serialize(new { frames = host.FramesRun, gameTime = Math.Round(host.World.Clock.Time, 3) }));
        return 0;
    }
}
