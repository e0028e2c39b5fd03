using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The lucky wheel, spinning from the moment it opens.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_Turntable))]
public sealed class ScreenPreviewTurntable : IScreenPreviewSample
{
    public static void Open()
    {
        ScreenPreviewState.Apply();
        WindowManage.Manage.createWindow<TQ_Turntable>(WindowID.TQ_Turntable, window => window?.showTurntable(null));
    }
}
