namespace Ringfall.Engine.Timing;

/// <summary>
/// The world's one clock. Game time runs at <see cref="TimeScale"/>; real time does not.
/// Fixed steps of <see cref="FixedDeltaTime"/> game seconds are taken as game time accrues, so a
/// time scale of 0.01 also slows them; a long stall is cut to <see cref="MaximumDeltaTime"/>.
/// </summary>
public sealed class Clock
{
    private double fixedAccumulator;

    /// <summary>Game seconds of the current frame (the fixed step inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game accounts for; longer stalls are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>While set, game time stands still whatever the time scale; real and unscaled time go on.</summary>
    public bool Paused { get; set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, never scaled nor cut.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    public int FixedStepCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>How far game time has run past the latest fixed step, in steps (0 up to 1).</summary>
    public float FixedStepFraction => (float)Math.Clamp(fixedAccumulator / FixedDeltaTime, 0.0, 1.0);

    internal void BeginFrame(double realDelta)
    {
        realDelta = Math.Max(0.0, realDelta);
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaximumDeltaTime);
        FrameDeltaTime = Paused ? 0f : UnscaledDeltaTime * Math.Max(0f, TimeScale);
        UnscaledTime += UnscaledDeltaTime;
        Time += FrameDeltaTime;
        FrameCount++;
        fixedAccumulator += FrameDeltaTime;
    }

    /// <summary>Enters the next fixed step if enough game time has accrued.</summary>
    internal bool TryBeginFixedStep()
    {
        if (fixedAccumulator + 1e-9 < FixedDeltaTime)
        {
            return false;
        }

        fixedAccumulator -= FixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
