using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>Stand-in for the skin-unlock window until it is built; it has no template, so it is never made.</summary>
public sealed class TQ_SkinUnlockUI : GameWindow
{
    public void show(int index, string message, Action<int>? actionCallBack)
    {
    }
}
