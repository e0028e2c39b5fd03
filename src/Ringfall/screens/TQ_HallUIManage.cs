using Ringfall.Engine.Scene;

namespace Ringfall.Screens;

/// <summary>Stand-in for the hall until it is built: takes the game manager's calls and shows nothing.</summary>
public sealed class TQ_HallUIManage : Component
{
    public void init()
    {
    }

    public void resetHall()
    {
    }
}
