using Ringfall.Windows;

namespace Ringfall.Rewards;

/// <summary>Stand-in for the lucky wheel until it is built; it has no template, so it is never made.</summary>
public sealed class TQ_Turntable : GameWindow
{
    public void showTurntable(Action<bool>? actionCallBack)
    {
    }
}
