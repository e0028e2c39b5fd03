namespace Ringfall.Play;

/// <summary>
/// How well the built-in player plays: <see cref="Perfect"/> sees everything at once; the others are
/// held to a person's limits (<see cref="HumanLimits"/>) so that runs measure how hard a level is.
/// </summary>
public enum PlayerSkill
{
    Perfect,
    Good,
    Casual,
}
