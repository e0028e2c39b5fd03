using Ringfall.Data;
using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>The daily bonus on the third day: two days collected, the third ready to collect.</summary>
[ScreenPreviewSample(nameof(WindowID.TQ_DailyBonusUI))]
public sealed class ScreenPreviewDailyBonus : IScreenPreviewSample
{
    public const int Day = 3;

    public static void Open()
    {
        ScreenPreviewState.Apply();
        var user = TQ_User.Mange;
        user._dailyBonusId = Day;
        user.DailyBonusTime = DateTimeText.Write(user.Now());
        WindowManage.Manage.createWindow<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI, window =>
        {
            window?.canGetGift();
            window?.show(true);
        });
    }
}
