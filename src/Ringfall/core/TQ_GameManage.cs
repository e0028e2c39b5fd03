namespace Ringfall.Core;

/// <summary>
/// The game manager's scene singleton. For now it only holds the height where the ball's opening
/// fall ended, which the floors are placed from.
/// </summary>
public sealed class TQ_GameManage : SingleClass<TQ_GameManage>
{
    /// <summary>World height of the ball when the opening free fall ended.</summary>
    public float ballFallingPosY;
}
