using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The results after a level run that set a new record.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_ClearingUI))]
public sealed class ScreenPreviewClearing : IScreenPreviewSample
{
    public static void Open()
    {
        ScreenPreviewState.Apply();
        WindowManage.Manage.createWindow<TQ_ClearingUI>(WindowID.TQ_ClearingUI, window => window?.show(true, ScreenPreviewState.StageBest, ScreenPreviewState.RunGems));
    }
}
