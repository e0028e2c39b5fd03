namespace Ringfall.Core;

/// <summary>The coarse state of the game; 0 until the first change.</summary>
public enum GameState
{
    InHall = 1,
    InGame = 2,
    Stop = 3,
    GameOver = 4,
}
