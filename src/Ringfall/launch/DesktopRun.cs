using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Desktop;
using Ringfall.Engine.Desktop.Audio;
using Ringfall.Engine.Desktop.Particles;
using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Resources;
using Ringfall.Platform;
using Ringfall.Play;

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
        return InWindow(options, settings, world => world, host =>
        {
            NativeConnect.Connect.QuitRequested += host.RequestClose;
            return host.Run();
        });
    }

    /// <summary>
    /// Opens the window over a world on the data folder's save (as <paramref name="world"/> changes its
    /// options), with the drawing and the sound, builds the game's scene, and answers what
    /// <paramref name="play"/> answers; 1 when no window can be opened. The save, the sound and the
    /// scene are made on worker threads while the window opens.
    /// </summary>
    public static int InWindow(GameOptions options, DesktopSettings settings, Func<WorldOptions, WorldOptions> world, Func<DesktopHost, int> play)
    {
        UiPasses.FindFonts();
        CodeAhead.Run(TQ_BallManage.UseBuffsOnce);
        IAudioDevice? audio = null;
        DesktopHost host;
        try
        {
            host = new DesktopHost(settings, () =>
            {
                var opened = DataSetup.OpenInBackground(options);
                var made = Engine.World.Reset(world(opened));
                audio = RaylibAudioDevice.Open(made.Clock);
                AudioOutput.Install(made, audio);
                DataSetup.LoadSettings(options);
                GameScene.Build(options);
                DataSetup.Confirm(options, opened);
                return made;
            });
        }
        catch (InvalidOperationException e)
        {
            (audio as IDisposable)?.Dispose();
            Console.Error.WriteLine($"ringfall: {e.Message}");
            return 1;
        }

        using (host)
        {
            using var releaseAudio = audio as IDisposable;
            UiPasses.AddTo(host);
            host.AddPass(new ParticleDrawPass());
            return play(host);
        }
    }
}
