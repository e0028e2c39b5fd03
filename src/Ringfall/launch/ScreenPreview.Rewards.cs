using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The reward screens over the sample state: the wheel spinning, the reward window, the daily bonus on its third day, the hall's package button counting down.</summary>
public static partial class ScreenPreview
{
    public const int SampleReward = 80;

    private static void OpenTQ_Turntable() =>
        WindowManage.Manage.createWindow<TQ_Turntable>(WindowID.TQ_Turntable, window => window?.showTurntable(null));

    private static void OpenTQ_GetDiamonds() =>
        WindowManage.Manage.createWindow<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds, window => window?.show(SampleReward, null, true));

    private static void OpenTQ_DailyBonusUI() =>
        WindowManage.Manage.createWindow<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI, window =>
        {
            window?.canGetGift();
            window?.show(true);
        });

    // The button lives on the hall, where the game shows it.
    private static void OpenTQ_OnlinePackageManager() => OpenHall();
}
