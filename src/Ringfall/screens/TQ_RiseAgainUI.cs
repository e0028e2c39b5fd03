using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>Stand-in for the revive offer until it is built: takes the request and shows nothing.</summary>
public sealed class TQ_RiseAgainUI : GameWindow
{
    public void show(float progress)
    {
    }
}
