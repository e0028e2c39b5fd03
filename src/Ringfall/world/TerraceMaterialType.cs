namespace Ringfall.World;

/// <summary>The prepared segment materials, by use.</summary>
public enum TerraceMaterialType
{
    Defult = 0,
    Security = 1,
    Obstacle = 2,
    Smashed = 3,

    /// <summary>Every segment of a level's goal floor.</summary>
    Bottom = 4,

    /// <summary>Obstacles shown as safe.</summary>
    Change = 5,
    Special = 6,
}
