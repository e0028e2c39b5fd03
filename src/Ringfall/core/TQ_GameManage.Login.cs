using Ringfall.Achievements;
using Ringfall.Data;
using Ringfall.Engine.Timing;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>What follows the host's login: the profile, the managers, then the hall or a first run.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>The host logged in (the text is not read): load the profile, then set everything up.</summary>
    public void onLoginSuccess(string callBack) => User.init(onProfileLoaded);

    /// <summary>The host switched the account: close every window and log in again.</summary>
    public void onChange(string info)
    {
        WindowManage.Manage.resetWindow();
        onLoginSuccess(info);
    }

    private void onProfileLoaded()
    {
        var user = User;
        NativeConnect.Connect.callReportRoleInfo(string.Empty);
        setLanguage(LoginLanguage(LanguageTools.GetUserLanguage(DeviceLanguage())));
        if (!user.isFirstLogin)
        {
            hallManage?.resetHall();
        }

        ballManage?.init();
        if (user.PackageTime.Length == 0)
        {
            var firstPackage = DataManage.Manage.getTable<PackageData>()?.getData(1);
            user.setPackageTime(firstPackage?.waitTime ?? 0f);
            GA_Ctrl.OpenGame();
        }

        user.checkLoginDay();
        user.makeSkinTextsAhead(RewardSkins());
        TQ_GemManage.Instance.init();
        TQ_OnlinePackageManager.Mnager.init();
        firstStarGame = (float)Time.RealtimeSinceStartup;
        TQ_OnlinePackageManager.Mnager.setshow(true, RectDir.Right);
        if (user.isFirstLogin)
        {
            TQ_ArenaManage.Manage.setArenaType(ArenaType.StageMode);
            ArenaInit(null);
        }
        else
        {
            CurrentGameState = GameState.InHall;
        }

        TQ_AchievementManger.Instance.init();
        TQ_SkillPropManage.Instance.init();
        TQ_AchieveTipmanager.Manager.init();
        TimeManage.Manage.Init();
    }
}
