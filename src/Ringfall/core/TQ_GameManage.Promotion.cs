using Ringfall.Data;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>A level passed: the promotion window, then the level's skin or the wheel, then the next level.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>From this level on, the award is followed by an interstitial.</summary>
    public const int InterstitialFromLevel = 4;

    private static readonly object NewScheme = true;

    private int promotedLevel;
    private int awardLevel;
    private int awardSkin;
    private string awardSkinMessage = "";
    private Action<TQ_PromotedUI?>? showPromotedWindow;
    private Action<int>? showAward;
    private Action<TQ_SkinUnlockUI?>? showSkinWindow;
    private Action<int>? afterSkin;
    private Action<string>? afterSkinAd;
    private Action<TQ_Turntable?>? showWheel;
    private Action<bool>? afterWheel;
    private Action<string>? afterWheelAd;

    /// <summary>Level → its skin reward; the lowest record id of a level wins.</summary>
    public Dictionary<int, LevelDropData> checkpointDropDic => _checkpointDropDic ??= BuildDropDic();

    /// <summary>
    /// The end floor was reached. The window is given the level just passed; the stored level is
    /// raised only afterwards, so the next run plays the next level.
    /// </summary>
    public void onArenaBePromoted(object? obj)
    {
        SoundManager.Manage.playEffectById(SoundClip.Promoted);
        CurrentGameState = GameState.Stop;
        var user = User;
        var level = user._arenaLevel;
        promotedLevel = level;
        WindowManage.Manage.createWindow(WindowID.TQ_PromotedUI, showPromotedWindow ??= ShowPromotedWindow);

        // The collected gems reached the balance at their bounces. A promotion ends the run without a
        // clearing, so the level's combo gems are paid here, or a player who goes on to quit would lose them.
        TQ_GemManage.Instance.onGemChange(gemCount);
        gemCount = 0;
        GA_Ctrl.Level(level, true);
        GA_Ctrl.ClearanceNum(level, "True");
        user._arenaLevel += 1;
        TQ_ArenaManage.Manage.setArenaLeve(user._arenaLevel);
    }

    /// <summary>The level's skin if it drops one, otherwise the wheel; then the next level starts.</summary>
    public void showPromotedAward(int level)
    {
        awardLevel = level;
        if (checkpointDropDic.TryGetValue(level, out var drop))
        {
            awardSkin = DataManage.Manage.getTable<ShopData>()?.getData(drop.productid)?.resource ?? 0;
            awardSkinMessage = drop.localization;
            User.addSkin(awardSkin);
            WindowManage.Manage.createWindow(WindowID.TQ_SkinUnlockUI, showSkinWindow ??= ShowSkinWindow);
            return;
        }

        WindowManage.Manage.createWindow(WindowID.TQ_Turntable, showWheel ??= ShowWheel);
    }

    // The award windows' callbacks are made once and read the level from fields: a level ends every minute or so.
    private void ShowPromotedWindow(TQ_PromotedUI? window) => window?.showPromoted(promotedLevel, showAward ??= showPromotedAward);

    private void ShowSkinWindow(TQ_SkinUnlockUI? window) => window?.show(awardSkin, awardSkinMessage, afterSkin ??= AfterSkin);

    private void ShowWheel(TQ_Turntable? wheel) => wheel?.showTurntable(afterWheel ??= AfterWheel);

    private void AfterSkin(int _)
    {
        if (awardLevel < InterstitialFromLevel)
        {
            Events.InvokeEvent(EventKey.GameEnterArena, null);
            return;
        }

        ADManager.Manage.ShowInterAd(afterSkinAd ??= AfterSkinAd, false);
    }

    private void AfterSkinAd(string _)
    {
        GA_Ctrl.ShowInterAd("Skinunlockview");
        Events.InvokeEvent(EventKey.GameEnterArena, null);
    }

    private void AfterWheel(bool _)
    {
        if (awardLevel < InterstitialFromLevel)
        {
            Events.InvokeEvent(EventKey.GameEnterArena, NewScheme);
            return;
        }

        GA_Ctrl.ShowInterAd("levelmodeturntable");
        ADManager.Manage.ShowInterAd(afterWheelAd ??= AfterWheelAd, false);
    }

    private void AfterWheelAd(string _) => Events.InvokeEvent(EventKey.GameEnterArena, NewScheme);

    /// <summary>Back to the hall from anywhere: the ball is reset, the flow's routines stop, the hall shows.</summary>
    public void onReturnToTheHall(object? obj)
    {
        TQ_OnlinePackageManager.Mnager.setshow(true, RectDir.Right);
        ballManage?.reset();
        StopAllRoutines();
        Engine.Timing.Time.TimeScale = 1f;
        hallManage?.resetHall();
        WindowManage.Manage.clearPreviousLayer();
        CurrentGameState = GameState.InHall;
    }

    private static Dictionary<int, LevelDropData> BuildDropDic()
    {
        var dic = new Dictionary<int, LevelDropData>();
        var table = DataManage.Manage.getTable<LevelDropData>();
        var count = table?.table.Count ?? 0;
        for (var id = 1; id <= count; id++)
        {
            var drop = table!.getData(id);
            if (drop != null)
            {
                dic.TryAdd(drop.leveldrop, drop);
            }
        }

        return dic;
    }
}
