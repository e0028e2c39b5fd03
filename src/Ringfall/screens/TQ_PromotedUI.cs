using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>Stand-in for the promotion window until it is built; it has no template, so it is never made.</summary>
public sealed class TQ_PromotedUI : GameWindow
{
    public void showPromoted(int level, Action<int>? callBack)
    {
    }
}
