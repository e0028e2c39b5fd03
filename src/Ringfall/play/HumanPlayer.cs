using Ringfall.Engine.Randomness;
using Ringfall.Engine.Timing;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// The built-in player held to a person's limits. It keeps the last moments of what it saw and,
/// every <see cref="HumanLimits.DecisionSeconds"/>, decides from the look a reaction time old: the
/// turn that lines the ball up then, off by a random share of itself (from the run's seeded
/// generator), becomes the tower's turn to reach. Its finger then drags there as a person's would
/// (<see cref="Finger"/>). It knows how far its own drags have turned the tower since.
/// </summary>
public sealed class HumanPlayer(HumanLimits limits)
{
    // Enough looks to reach a reaction time back at up to about 240 frames a second.
    private const int Remembered = 64;

    private readonly TowerView[] seen = CreateViews();
    private readonly GapPlanner planner = new();
    private readonly Finger finger = new();
    private int newest = -1;
    private double nextDecision;
    private float? aim;
    private float towerYaw;
    private float lastYaw;

    public void Update(TQ_BallManage? ball, TQ_RotateManage? rotate)
    {
        var now = Time.RealtimeSinceStartup;
        if (rotate != null)
        {
            var yaw = TowerView.YawOf(rotate.allBuilding.Transform);
            towerYaw += GapPlanner.Wrap(yaw - lastYaw);
            lastYaw = yaw;
        }

        newest = (newest + 1) % Remembered;
        var look = seen[newest];
        look.Capture(ball, rotate, towerYaw, now);
        if (!look.Playing)
        {
            aim = null;
            finger.Lift();
            return;
        }

        // On a steady beat: a tenth of a second is not a whole number of frames in floating point.
        if (now >= nextDecision - 1e-6)
        {
            nextDecision = Math.Max(nextDecision + HumanLimits.DecisionSeconds, now);
            Decide(now - limits.ReactionSeconds);
        }

        finger.Drag(aim is { } target ? target - towerYaw : null, rotate!.speed);
    }

    /// <summary>Takes the finger off the screen.</summary>
    public void Lift() => finger.Lift();

    private void Decide(double seenAt)
    {
        var look = Recall(seenAt);
        var wanted = look is { Playing: true } ? planner.Plan(look, middle: true) : float.NaN;
        if (float.IsNaN(wanted))
        {
            aim = null;
            return;
        }

        var noise = GameRandom.Range(-limits.AimNoise, limits.AimNoise);
        aim = look!.TowerYaw + (wanted * (1f + noise));
    }

    /// <summary>The latest look taken no later than <paramref name="time"/>; null when none is that old.</summary>
    private TowerView? Recall(double time)
    {
        for (var k = 0; k < Remembered; k++)
        {
            var look = seen[(newest - k + Remembered) % Remembered];
            if (look.Time <= time)
            {
                return look;
            }
        }

        return null;
    }

    private static TowerView[] CreateViews()
    {
        var views = new TowerView[Remembered];
        for (var i = 0; i < views.Length; i++)
        {
            views[i] = new TowerView();
        }

        return views;
    }
}
