using Ringfall.Achievements;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>The new-day check at login.</summary>
public sealed partial class TQ_User
{
    /// <summary>
    /// Counts a login day and resets the daily values when the day or month differs from the last login
    /// (the year is not compared); always saves.
    /// </summary>
    public void checkLoginDay()
    {
        var now = Now();
        var last = loginTime;
        if (last.Length == 0)
        {
            _gameIntervalNum = 5;
            loginTime = DateTimeText.Write(now);
        }
        else
        {
            Log.Info("上次登陆时间 =" + last);
            if (!DateTimeText.TryRead(last, out var lastLogin))
            {
                // An unreadable date cannot prove it is still the same day; counting a new one loses nothing.
                Log.Error($"Last login time \"{last}\" is unreadable; counted as a new day.");
                StartNewDay(now);
            }
            else if (now.Day != lastLogin.Day || now.Month != lastLogin.Month)
            {
                StartNewDay(now);
            }
        }

        saveData();
    }

    private void StartNewDay(DateTime now)
    {
        LoginDays += 1;
        loginTime = DateTimeText.Write(now);
        _packageId = 1;
        _ToDayIsShowPraise = 0;
        _firstDieForEveryDay = 0;
        _refreshRecordForEveryDay = 0;
        DailyCheckpointNum = 0;
        DailyEndlessNum = 0;
        DailyGetGemNum = 0;
        DailyReleaseEnergyNum = 0;
        DailyChangeSkinNum = 0;
        DailyWatchVedioNum = 0;
        TQ_AchievementManger.Instance.DeleteProgress();
    }
}
