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
        WindowManage.Manage.createWindow<TQ_PromotedUI>(WindowID.TQ_PromotedUI, window => window?.showPromoted(level, showPromotedAward));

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
        if (checkpointDropDic.TryGetValue(level, out var drop))
        {
            var resource = DataManage.Manage.getTable<ShopData>()?.getData(drop.productid)?.resource ?? 0;
            User.addSkin(resource);
            WindowManage.Manage.createWindow<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI, window => window?.show(resource, drop.localization, _ =>
            {
                if (level < InterstitialFromLevel)
                {
                    Events.InvokeEvent(EventKey.GameEnterArena, null);
                    return;
                }

                ADManager.Manage.ShowInterAd(
                    _ =>
                    {
                        GA_Ctrl.ShowInterAd("Skinunlockview");
                        Events.InvokeEvent(EventKey.GameEnterArena, null);
                    },
                    false);
            }));
            return;
        }

        WindowManage.Manage.createWindow<TQ_Turntable>(WindowID.TQ_Turntable, wheel => wheel?.showTurntable(_ =>
        {
            if (level < InterstitialFromLevel)
            {
                Events.InvokeEvent(EventKey.GameEnterArena, NewScheme);
                return;
            }

            GA_Ctrl.ShowInterAd("levelmodeturntable");
            ADManager.Manage.ShowInterAd(_ => Events.InvokeEvent(EventKey.GameEnterArena, NewScheme), false);
        }));
    }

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
