using Ringfall.Engine.Desktop;
using Ringfall.Engine.Desktop.Ui;

namespace Ringfall.Launch;

/// <summary>Runs the game (or the demo) in the desktop window.</summary>
public static class DesktopRun
{
    public const int DefaultScreenshotFrames = 60;

    public static int Run(GameOptions options)
    {
        var settings = new DesktopSettings
        {
            Frames = options.Frames ?? (options.Screenshot != null ? DefaultScreenshotFrames : null),
            ScreenshotPath = options.Screenshot,
            BenchFrames = options.BenchFrames,
            Verbose = options.Verbose,
        };
        UiPasses.Register();
        DesktopHost host;
        try
        {
            host = new DesktopHost(settings, DataSetup.Open(options));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"ringfall: {e.Message}");
            return 1;
        }

        using (host)
        {
            DataSetup.LoadSettings(options);
            GameScene.Build(options);
            return host.Run();
        }
    }
}
