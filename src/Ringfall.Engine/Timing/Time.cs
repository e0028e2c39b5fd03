/*
 * Forwards each read and write to the clock of World.Current, looked up anew on each call, so no
 * state is kept here.
 */
namespace Ringfall.Engine.Timing;

/// <summary>The current world's clock.</summary>
public static class Time
{
    private static Clock Clock => World.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Whether game time stands still (see <see cref="Clock.Paused"/>).</summary>
    public static bool Paused
    {
        get => Clock.Paused;
        set => Clock.Paused = value;
    }

    /// <summary>
    /// Advances once per frame in Clock.BeginFrame, so fixed steps taken within one frame read the
    /// same value.
    /// </summary>
    public static double GameTime => Clock.Time;

    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static int FrameCount => Clock.FrameCount;
}
