using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The reward window offering a daily bonus's gems, with the video that doubles them.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_GetDiamonds))]
public sealed class ScreenPreviewGetDiamonds : IScreenPreviewSample
{
    public const int Reward = 80;

    public static void Open()
    {
        ScreenPreviewState.Apply();
        WindowManage.Manage.createWindow<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds, window => window?.show(Reward, null, true));
    }
}
