namespace Ringfall.Play;

/// <summary>What the ball is doing.</summary>
public enum BallState
{
    Normalcy = 1,

    /// <summary>Reserved: nothing enters it.</summary>
    InvincibleState = 2,
    Die = 3,
    Promoted = 4,
    FreeFall = 5,

    /// <summary>One or more skill buffs are running.</summary>
    SkillShow = 6,
}
