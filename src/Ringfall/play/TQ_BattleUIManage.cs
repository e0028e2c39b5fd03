using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>Stand-in for the battle HUD until it is built: takes the game manager's calls and shows nothing.</summary>
public sealed class TQ_BattleUIManage : Component
{
    public void init()
    {
    }

    public void showMask(bool isShow)
    {
    }

    public void showMain()
    {
    }

    public void hideMain()
    {
    }

    public void showGuidance()
    {
    }

    public void hideGuidance()
    {
    }

    /// <summary>The revive offer; without its window nothing is offered.</summary>
    public void doRiseAgain()
    {
    }
}
