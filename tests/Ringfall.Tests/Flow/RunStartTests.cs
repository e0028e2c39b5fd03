/*
 * Leaves the hall for a stage run and presses a ready gift's button while the hall is leaving,
 * then checks that the gift's reward window is not showing in the run.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Tests.Support;
using Ringfall.Windows;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class RunStartTests
{
    [Fact]
    public void WhileTheHallLeavesForARunTheWaitingGiftCannotOpenItsRewardOverTheRun()
    {
        var launch = GameLaunch.InHall();
        var user = GameLaunch.User;
        user.PackageTime = DateTimeText.Write(user.Now().AddMinutes(-5));
        var gift = TQ_OnlinePackageManager.Mnager;
        gift.setshow(true, RectDir.Right);
        Assert.True(gift.PackageButton!.Interactable);

        Presses.Click(launch.Host, GameLaunch.Manage.hallManage!.hallUI, TQ_HallUI.StagePath);
        Presses.Click(launch.Host, gift, TQ_OnlinePackageManager.ButtonPath);
        launch.UntilInGame();

        // A reward window that was never made gives null here and passes like an inactive one.
        Assert.NotEqual(true, WindowManage.Manage.madeWindow(WindowID.TQ_GetDiamonds)?.GameObject.ActiveSelf);
    }
}
