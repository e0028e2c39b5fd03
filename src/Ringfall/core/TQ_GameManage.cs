namespace Ringfall.Core;

/// <summary>
/// Stand-in for the game manager until it is built: holds the run values the floors, the HUD, the
/// gem counter and the revive offer read, and takes the ball's stop request, with no behaviour of its own.
/// </summary>
public sealed class TQ_GameManage : SingleClass<TQ_GameManage>
{
    /// <summary>World height of the ball when the opening free fall ended.</summary>
    public float ballFallingPosY;

    /// <summary>Real time since start when the run began.</summary>
    public float enterArenaTime;

    /// <summary>Gems earned by combos in the current run.</summary>
    public int gemCount;

    public GameState CurrentGameState { get; set; }

    public int PlayScore { get; set; }

    /// <summary>Revives used in the current run.</summary>
    public int isAlreadyRiseAgain;

    /// <summary>Real time since start when the login completed.</summary>
    public static float firstStarGame;

    /// <summary>The ball's death sequence ended; the game would stop here.</summary>
    public void doGameStop()
    {
    }
}
