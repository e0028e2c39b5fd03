using System.Numerics;
using Ringfall.Engine.Input;

namespace Ringfall.Engine.Hosting;

/// <summary>
/// The real frame loop with no window, on a fixed simulated frame time. Steps frames, runs until a
/// condition with a frame limit, and injects pointer and key input. Errors thrown by game code
/// inside a frame fail the step when <see cref="FailOnErrors"/> is set.
/// </summary>
public sealed class HeadlessHost : IFrameHost
{
    private int reportedErrors;

    public HeadlessHost(WorldOptions? options = null, double frameTime = 1.0 / 60.0)
    {
        World = World.Reset(options);
        FrameTime = frameTime;
    }

    public World World { get; }

    public double FrameTime { get; set; }

    public bool FailOnErrors { get; set; } = true;

    public int FramesRun { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(FrameTime);
            World.EndFrame();
            FramesRun++;
            ThrowNewErrors();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws when <paramref name="maxFrames"/> run out.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
        }

        if (condition())
        {
            return maxFrames;
        }

        throw new TimeoutException($"Condition {what ?? "(unnamed)"} not met within {maxFrames} frames");
    }

    /// <summary>Steps for <paramref name="seconds"/> of simulated real time.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 1e-9));

    public void PointerDown(Vector2 position) => World.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, position));

    public void PointerMove(Vector2 position) => World.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, position));

    public void PointerUp(Vector2 position) => World.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, position));

    public void Wheel(Vector2 position, float notches) =>
        World.Input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, position, notches));

    /// <summary>Presses, drags over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        PointerUp(to);
        Step();
    }

    public void KeyDown(Key key) => World.Input.QueueKey(key, true);

    public void KeyUp(Key key) => World.Input.QueueKey(key, false);

    /// <summary>A key pressed for one frame and released in the next.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    private void ThrowNewErrors()
    {
        if (World.Errors.Count == reportedErrors)
        {
            return;
        }

        var (source, error) = World.Errors[reportedErrors];
        reportedErrors = World.Errors.Count;
        if (FailOnErrors)
        {
            throw new InvalidOperationException($"Game code threw in frame {FramesRun} ({source?.GetType().Name}): {error.Message}", error);
        }
    }
}
