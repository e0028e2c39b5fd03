using Ringfall.Achievements;
using Ringfall.Engine.Timing;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>The end of a run: its records and counters, its combo gems, then the results (in endless mode sometimes after the wheel).</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>An endless score above this always earns the wheel.</summary>
    public const int WheelScore = 1000;

    public const string LevelModeText = "Level mode";
    public const string EndlessModeText = "Endless mode";

    public void onClearing()
    {
        var user = User;
        user.GameNum += 1;
        user.Task_GameNum += 1;
        user._gameIntervalNum += 1;
        var isBreakARecord = false;
        var score = PlayScore;
        var endless = TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.EndlessMode;
        int n;
        string mode;
        if (endless)
        {
            if (user.EndlessScore < score)
            {
                user.EndlessScore = score;
                isBreakARecord = true;
                user.RefreshRecord += 1;
            }

            user.GameNum_Less += 1;
            n = user.GameNum_Less;
            mode = EndlessModeText;
        }
        else
        {
            if (user.StageMaxScore < score)
            {
                user.StageMaxScore = score;
                isBreakARecord = true;
            }

            user.GameNum_Level += 1;
            n = user.GameNum_Level;
            GA_Ctrl.Level(user._arenaLevel, false);
            mode = LevelModeText;
        }

        // The gems collected at the bounces reached the balance there; only the combo gems are paid here.
        TQ_GemManage.Instance.onGemChange(gemCount);
        TQ_AchievementManger.Instance.AchievementReach(108);
        var t = (int)Math.Ceiling((Time.RealtimeSinceStartup - enterArenaTime) * 0.6);
        if (user.GameNum == 1)
        {
            GA_Ctrl.FirstGamePlayNumber(t);
        }
        else
        {
            GA_Ctrl.EndlessLevelPlayTimeORHitScore(t, score);
        }

        var arenaGem = gemCount;
        if (!endless)
        {
            showClearing(isBreakARecord, score, arenaGem);
        }
        else
        {
            if (EarnsWheel(score))
            {
                ShowEndlessWheel(isBreakARecord, score, arenaGem);
            }
            else
            {
                showClearing(isBreakARecord, score, arenaGem);
            }

            user.PreviousRecord = score;
        }

        PlayScore = 0;
        gemCount = 0;
        isAlreadyRiseAgain = 0;
        GA_Ctrl.PlayerCount(mode, n);
    }

    /// <summary>Opens the results window with the run's record flag, score and combo gems.</summary>
    public void showClearing(bool isBreakARecord, int score, int gemNum) =>
        WindowManage.Manage.createWindow<TQ_ClearingUI>(WindowID.TQ_ClearingUI, window => window?.show(isBreakARecord, score, gemNum));

    /// <summary>The day's first endless death, the day's first beaten previous score, or a high score earns the wheel.</summary>
    internal static bool EarnsWheel(int score)
    {
        var user = User;
        if (user.firstDieForEveryDay)
        {
            user.firstDieForEveryDay = false;
            return true;
        }

        if (score > user.PreviousRecord && user.refreshRecordForEveryDay)
        {
            user.refreshRecordForEveryDay = false;
            return true;
        }

        return score > WheelScore;
    }

    private void ShowEndlessWheel(bool isBreakARecord, int score, int arenaGem) =>
        WindowManage.Manage.createWindow<TQ_Turntable>(WindowID.TQ_Turntable, wheel => wheel?.showTurntable(_ =>
        {
            GA_Ctrl.ShowInterAd("EndlessModeturntable");
            ADManager.Manage.ShowInterAd(_ => showClearing(isBreakARecord, score, arenaGem), false);
        }));
}
