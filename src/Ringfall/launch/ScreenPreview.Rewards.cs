using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The reward screens over the sample state: the wheel spinning, the reward window, the daily bonus, the package button.</summary>
public static partial class ScreenPreview
{
    public const int SampleReward = 60;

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

    private static void OpenTQ_OnlinePackageManager()
    {
        var packages = TQ_OnlinePackageManager.Mnager;
        packages.init();
        packages.setshow(true, RectDir.Right);
    }
}
