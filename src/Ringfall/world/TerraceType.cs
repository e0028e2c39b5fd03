namespace Ringfall.World;

/// <summary>What a platform segment does to a ball that lands on it.</summary>
public enum TerraceType
{
    Defult = 0,

    /// <summary>Safe: the ball bounces.</summary>
    Security = 1,

    /// <summary>Deadly.</summary>
    Obstacle = 2,

    /// <summary>Safe until the ball leaves it, deadly after.</summary>
    Special = 3,
}
