namespace Ringfall.Data;

/// <summary>Login days, the daily counters and flags, and the timed-reward progress.</summary>
public sealed partial class TQ_User
{
    public int DailyCheckpointNum
    {
        get => ReadInt("DailyCheckpointNum", "0");
        set => WriteInt("DailyCheckpointNum", value, reports: 113);
    }

    public int DailyEndlessNum
    {
        get => ReadInt("DailyEndlessNum", "0");
        set => WriteInt("DailyEndlessNum", value, reports: 114);
    }

    public int DailyGetGemNum
    {
        get => ReadInt("DailyGetGemNum", "0");
        set => WriteInt("DailyGetGemNum", value);
    }

    public int DailyReleaseEnergyNum
    {
        get => ReadInt("DailyReleaseEnergyNum", "0");
        set => WriteInt("DailyReleaseEnergyNum", value, reports: 115);
    }

    public int DailyWatchVedioNum
    {
        get => ReadInt("DailyWatchVedioNum", "0");
        set => WriteInt("DailyWatchVedioNum", value, reports: 112);
    }

    public int DailyChangeSkinNum
    {
        get => ReadInt("DailyChangeSkinNum", "0");
        set => WriteInt("DailyChangeSkinNum", value, reports: 116);
    }

    public int LoginDays
    {
        get => ReadInt("LoginDays", "0");
        set => WriteInt("LoginDays", value, reports: 102);
    }

    public string loginTime
    {
        get => ReadText("loginTime", "");
        set => Write("loginTime", value);
    }

    public int firstLogin
    {
        get => ReadInt("firstLogin", "0", "user.JNHFMMCDBMK", 0);
        set => WriteInt("firstLogin", value);
    }

    public int _ToDayIsShowPraise
    {
        get => ReadInt("_ToDayIsShowPraise", "1000");
        set => WriteInt("_ToDayIsShowPraise", value);
    }

    public int _firstDieForEveryDay
    {
        get => ReadInt("_firstDieForEveryDay", "0");
        set => WriteInt("_firstDieForEveryDay", value);
    }

    public int _refreshRecordForEveryDay
    {
        get => ReadInt("_refreshRecordForEveryDay", "0");
        set => WriteInt("_refreshRecordForEveryDay", value);
    }

    public int _refusedToNumber
    {
        get => ReadInt("_refusedToNumber", "0");
        set => WriteInt("_refusedToNumber", value);
    }

    public string DailyBonusTime
    {
        get => ReadText("DailyBonusTime", "");
        set => Write("DailyBonusTime", value);
    }

    public int _dailyBonusId
    {
        get => ReadInt("_dailyBonusId", "1");
        set => WriteInt("_dailyBonusId", value);
    }

    public string PackageTime
    {
        get => ReadText("PackageTime", "");
        set => Write("PackageTime", value);
    }

    public int _packageId
    {
        get => ReadInt("_packageId", "0");
        set => WriteInt("_packageId", value);
    }

    public int _taskId
    {
        get => ReadInt("_taskId", "1");
        set => WriteInt("_taskId", value);
    }

    /// <summary>True until marked today; marking it (whatever the value) saves.</summary>
    public bool ToDayIsShowPraise
    {
        get => _ToDayIsShowPraise == 0;
        set
        {
            _ToDayIsShowPraise = 1000;
            saveData();
        }
    }

    /// <summary>True until the first game ever starts; marking it (whatever the value) saves.</summary>
    public bool isFirstLogin
    {
        get => firstLogin == 0;
        set
        {
            firstLogin = 1000;
            saveData();
        }
    }

    /// <summary>True until today's first endless game has ended; marking it (whatever the value) saves.</summary>
    public bool firstDieForEveryDay
    {
        get => _firstDieForEveryDay == 0;
        set
        {
            _firstDieForEveryDay = 1000;
            saveData();
        }
    }

    /// <summary>True until the endless record is first beaten today; marking it (whatever the value) does not save.</summary>
    public bool refreshRecordForEveryDay
    {
        get => _refreshRecordForEveryDay == 0;
        set => _refreshRecordForEveryDay = 1000;
    }

    /// <summary>The next daily bonus opens at the end of today, 23:59:59.</summary>
    public void setDailyBonusTime() => DailyBonusTime = DateTimeText.Write(Now().Date.AddDays(1).AddSeconds(-1));

    /// <summary>Waits for the next online package, <paramref name="cdTime"/> seconds from now, and saves.</summary>
    public void setPackageTime(float cdTime)
    {
        _packageId += 1;
        PackageTime = DateTimeText.Write(Now().AddSeconds(cdTime));
        saveData();
    }
}
