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
    private Action<TQ_PromotedUI?> showPromotedWindow = null!;
    private Action<int> showAward = null!;
    private Action<TQ_SkinUnlockUI?> showSkinWindow = null!;
    private Action<int> afterSkin = null!;
    private Action<string> afterSkinAd = null!;
    private Action<TQ_Turntable?> showWheel = null!;
    private Action<bool> afterWheel = null!;
    private Action<string> afterWheelAd = null!;

    // The level end's callbacks are made with the manager: a level ends every minute or so.
    private void MakeLevelEndCallbacks()
    {
        showPromotedWindow = ShowPromotedWindow;
        showAward = showPromotedAward;
        showSkinWindow = ShowSkinWindow;
        afterSkin = AfterSkin;
        afterSkinAd = AfterSkinAd;
        showWheel = ShowWheel;
        afterWheel = AfterWheel;
        afterWheelAd = AfterWheelAd;
    }

    /// <summary>Level → its skin reward; the lowest record id of a level wins (read ahead by the scene, so no level's end reads it).</summary>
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
        WindowManage.Manage.createWindow(WindowID.TQ_PromotedUI, showPromotedWindow);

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
            awardSkin = RewardSkin(drop);
            awardSkinMessage = drop.localization;
            User.addSkin(awardSkin);
            WindowManage.Manage.createWindow(WindowID.TQ_SkinUnlockUI, showSkinWindow);
            return;
        }

        WindowManage.Manage.createWindow(WindowID.TQ_Turntable, showWheel);
    }

    // The award windows' callbacks are made once and read the level from fields: a level ends every minute or so.
    private void ShowPromotedWindow(TQ_PromotedUI? window) => window?.showPromoted(promotedLevel, showAward);

    private void ShowSkinWindow(TQ_SkinUnlockUI? window) => window?.show(awardSkin, awardSkinMessage, afterSkin);

    private void ShowWheel(TQ_Turntable? wheel) => wheel?.showTurntable(afterWheel);

    private void AfterSkin(int _)
    {
        if (awardLevel < InterstitialFromLevel)
        {
            Events.InvokeEvent(EventKey.GameEnterArena, null);
            return;
        }

        ADManager.Manage.ShowInterAd(afterSkinAd, false);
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
        ADManager.Manage.ShowInterAd(afterWheelAd, false);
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

    /// <summary>The skins the levels give, in the order of the levels.</summary>
    public int[] RewardSkins() => [.. checkpointDropDic.OrderBy(d => d.Key).Select(d => RewardSkin(d.Value))];

    private static int RewardSkin(LevelDropData drop) => DataManage.Manage.getTable<ShopData>()?.getData(drop.productid)?.resource ?? 0;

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
