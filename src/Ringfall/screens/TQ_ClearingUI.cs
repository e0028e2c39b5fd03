using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>Stand-in for the results window until it is built; it has no template, so it is never made.</summary>
public sealed class TQ_ClearingUI : GameWindow
{
    public void show(bool isBreakARecord, int score, int gemNum)
    {
    }
}
