using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The revive offer at the second death of a level run, two thirds of the way down.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_RiseAgainUI))]
public sealed class ScreenPreviewRiseAgain : IScreenPreviewSample
{
    public const float Progress = 0.64f;

    public static void Open()
    {
        ScreenPreviewState.Apply().isAlreadyRiseAgain = 1;
        WindowManage.Manage.createWindow<TQ_RiseAgainUI>(WindowID.TQ_RiseAgainUI, window => window?.show(Progress));
    }
}
