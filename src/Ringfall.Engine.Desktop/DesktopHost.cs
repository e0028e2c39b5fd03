using System.Diagnostics;
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Input;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// The desktop window and its frame loop: input, <see cref="World.Tick"/>, the 3D picture with the
/// world-phase passes, the overlay passes, then <see cref="World.EndFrame"/>. The picture keeps
/// 9:16 inside a resizable window; F11 toggles full screen. Closing the window (or reaching the
/// frame limit) delivers the quit notification; focus changes deliver the focus notifications.
/// </summary>
public sealed class DesktopHost : IFrameHost, IDisposable
{
    private const int TargetFps = 60;
    private const double ScriptedFrameTime = 1.0 / TargetFps;

    // Pictures made ahead that may wait for their upload: enough that every frame finds some.
    private const int MadeAheadRoom = 8;

    private readonly DesktopSettings settings;
    private readonly DesktopInput input = new();
    private readonly SceneRenderer renderer;
    private readonly MultisampleFrame? multisample;
    private readonly StartGarbage startGarbage = new();
    private bool focused = true;
    private bool disposed;
    private bool closeRequested;
    private FrameTimes? bench;

    /// <summary>
    /// Opens the window while <paramref name="makeWorld"/> makes the fresh world on a worker thread,
    /// and waits for both: the world and its scene may be built there, as long as nothing of it
    /// touches the window. A failure of either is thrown here, with the window closed.
    /// </summary>
    public DesktopHost(DesktopSettings settings, Func<World> makeWorld)
    {
        this.settings = settings;
        RequireDisplay();
        Raylib.SetTraceLogLevel(settings.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        ResourceCache.MadeAheadRoom = MadeAheadRoom;
        CodeAhead.Run(SceneRenderer.SortOnce);
        var made = Task.Run(makeWorld);
        try
        {
            OpenWindow();
        }
        catch (InvalidOperationException)
        {
            // Nothing is left half made behind the message.
            Task.WhenAny(made).Wait();
            throw;
        }

        try
        {
            World = made.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }

        renderer = new SceneRenderer();
        multisample = MultisampleFrame.Create();
        Viewport = Letterbox.Fit(settings.Width, settings.Height);
        PublishScreen();
    }

    public World World { get; }

    // The passes live in the world, so a new world (World.Reset) starts without them.
    private DrawPassList Passes => World.GetOrAddStatic(static _ => new DrawPassList());

    /// <summary>Where the picture sits in the window this frame.</summary>
    public Viewport Viewport { get; private set; }

    public int FramesRun { get; private set; }

    public double FrameTime => ScriptedFrameTime;

    /// <summary>How long the world's tick took in the last frame, drawing left out.</summary>
    public TimeSpan LastTick { get; private set; }

    /// <summary>
    /// Adds a pass that this host draws at its phase, in ascending order; adding it twice does
    /// nothing. A pass that is <see cref="IDisposable"/> is disposed when the window closes; the
    /// passes belong to the host's world.
    /// </summary>
    public void AddPass(IDrawPass pass) => Passes.Add(pass);

    public bool RemovePass(IDrawPass pass) => Passes.Remove(pass);

    /// <summary>Asks the loop to end after the current frame, as closing the window would.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Runs frames until the window closes or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        bench = settings.BenchFrames is { } benchFrames ? new FrameTimes(benchFrames) : null;
        var limit = settings.FrameLimit;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!closeRequested && !Raylib.WindowShouldClose() && (limit == null || FramesRun < limit))
        {
            bench?.BeforeFrame();
            var start = Stopwatch.GetTimestamp();
            var now = clock.Elapsed.TotalSeconds;
            var delta = settings.Scripted ? ScriptedFrameTime : now - last;
            last = now;
            RunFrame(delta, FramesRun + 1 == limit ? settings.ScreenshotPath : null, readDevices: true);
            bench?.AfterFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds, renderer.DrawCalls, renderer.Triangles);
        }

        World.NotifyQuit();
        if (bench != null)
        {
            Console.WriteLine(bench.ToJson());
        }

        return 0;
    }

    /// <summary>
    /// Runs frames on the fixed frame time with only the input queued into the world (for a stepped
    /// run; the mouse and keyboard are not read), drawing each.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(ScriptedFrameTime, null, readDevices: false);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Passes.ReleaseResources();
        renderer.Dispose();
        multisample?.Dispose();
        input.Dispose();
        Raylib.CloseWindow();
    }

    private void OpenWindow()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!settings.Scripted)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is a display available?)");
        }

        Raylib.SetWindowMinSize(Letterbox.AspectWidth * 20, Letterbox.AspectHeight * 20);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!settings.Scripted)
        {
            Raylib.SetTargetFPS(TargetFps);
        }
    }

    // raylib crashes rather than fails when X11 has nothing to connect to.
    private static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && !X11Display.CanOpen())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            var which = string.IsNullOrEmpty(display) ? "no display" : $"cannot connect to the display {display}";
            throw new InvalidOperationException($"{which} (set DISPLAY, or use --headless)");
        }
    }

    private void RunFrame(double delta, string? screenshotPath, bool readDevices)
    {
        Viewport = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        PublishScreen();
        // A stepped run plays the same whatever the window's focus, as a headless one does.
        if (readDevices)
        {
            NoticeFocus();
            input.Poll(World.Input, Viewport);
        }

        var tickStart = Stopwatch.GetTimestamp();
        World.Tick(delta);
        LastTick = Stopwatch.GetElapsedTime(tickStart);
        if (World.Input.WasKeyPressed(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        Raylib.BeginDrawing();
        var texturesStart = Stopwatch.GetTimestamp();
        if (renderer.DrawTextures(World, Passes) && bench != null)
        {
            GpuFinish.Wait();
            bench.AfterTextures(Stopwatch.GetElapsedTime(texturesStart).TotalMilliseconds);
        }

        multisample?.Begin();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(World, Viewport, Passes);
        multisample?.Resolve();

        // The overlay's pictures carry their own soft edges: drawn after the resolve, each pixel is
        // filled and blended once instead of once per sample.
        Passes.Draw(DrawPhase.Overlay, World, Viewport);
        if (screenshotPath != null)
        {
            Screenshot.Save(screenshotPath);
        }

        Raylib.EndDrawing();
        World.EndFrame();
        startGarbage.CollectOnceSettled(World.Resources);
        FramesRun++;
        if (FramesRun == 1)
        {
            // What the start still makes ahead from now on takes only what the frames leave.
            WorkAhead.YieldToFrames();
        }
    }

    private void PublishScreen()
    {
        var registry = RenderRegistry.Current;
        registry.ScreenWidth = Math.Max(Viewport.Width, 1);
        registry.ScreenHeight = Math.Max(Viewport.Height, 1);
    }

    private void NoticeFocus()
    {
        var now = Raylib.IsWindowFocused();
        if (now != focused)
        {
            focused = now;
            Log.Info(now ? "window focused" : "window lost focus");
            World.NotifyFocus(now);
        }
    }
}
