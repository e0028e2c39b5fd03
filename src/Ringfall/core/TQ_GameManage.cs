namespace Ringfall.Core;

/// <summary>
/// Stand-in for the game manager until it is built: holds the height where the opening fall ended
/// and takes the ball's stop request without changing any game state.
/// </summary>
public sealed class TQ_GameManage : SingleClass<TQ_GameManage>
{
    public float ballFallingPosY;

    public void doGameStop()
    {
    }
}
