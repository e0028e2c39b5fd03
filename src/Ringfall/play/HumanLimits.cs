namespace Ringfall.Play;

/// <summary>
/// A person's limits at the tower: a look and a decision every <see cref="DecisionSeconds"/>, made
/// from what was seen <see cref="ReactionSeconds"/> before, and an aim off by up to
/// <see cref="AimNoise"/> of the turn wanted, either way.
/// </summary>
public sealed record HumanLimits(double ReactionSeconds, float AimNoise)
{
    public const double DecisionSeconds = 0.1;

    /// <summary>The most pixels a finger moves in one frame.</summary>
    public const int MaxPixelsPerFrame = 30;

    /// <summary>The most a finger's speed changes from one frame to the next, in pixels a frame.</summary>
    public const int MaxPixelsPerFrameChange = 10;

    public static readonly HumanLimits Good = new(0.15, 0.1f);

    public static readonly HumanLimits Casual = new(0.25, 0.2f);

    /// <summary>The limits of a skill; null for the perfect player, who has none.</summary>
    public static HumanLimits? Of(PlayerSkill skill) => skill switch
    {
        PlayerSkill.Good => Good,
        PlayerSkill.Casual => Casual,
        _ => null,
    };
}
