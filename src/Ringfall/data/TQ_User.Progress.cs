/*
 * Holds gems, the arena level, records and lifetime counters as numbers in the profile map.
 * Setters that pass a report number notify the achievement manager once the new value is readable.
 * Assignments stay in memory until saveData runs, except that the arena level and changeGem save
 * at once.
 */
namespace Ringfall.Data;

/// <summary>Gems, levels, records and the lifetime counters behind achievements.</summary>
public sealed partial class TQ_User
{
    public int _gem
    {
        get => ReadInt("_gem", "0", "user.MCODCDDDOOP", 0);
        // Out-of-range totals are cut, not refused: -5 becomes 0 and 1000000 becomes 999999.
        // Nothing is reported or saved here; changeGem does both.
        set => WriteInt("_gem", Math.Clamp(value, 0, Maxgemnum));
    }

    public int _arenaLevel
    {
        get => ReadInt("_arenaLevel", "1", "user.ENMMODDGNLL", 1);
        // The setter does not limit the level; the range from 1 to the number of arena layouts is
        // applied only when a profile is loaded.
        set => WriteInt("_arenaLevel", value, save: true);
    }

    public int StageMaxScore
    {
        get => ReadInt("StageMaxScore", "0", "user.OBBGEJDOLBP", 0);
        set => WriteInt("StageMaxScore", value);
    }

    public int EndlessScore
    {
        get => ReadInt("EndlessScore", "0", "user.BAOLKJNHPEM", 0);
        set => WriteInt("EndlessScore", value);
    }

    public int PreviousRecord
    {
        get => ReadInt("PreviousRecord", "0");
        set => WriteInt("PreviousRecord", value);
    }

    public int RefreshRecord
    {
        get => ReadInt("RefreshRecord", "0");
        set => WriteInt("RefreshRecord", value);
    }

    public int AchiScore
    {
        get => ReadInt("AchiScore", "0");
        // Every assignment reports, even when the value is unchanged.
        set => WriteInt("AchiScore", value, reports: 110);
    }

    public int SinglePassMaxNum
    {
        get => ReadInt("SinglePassMaxNum", "0");
        set => WriteInt("SinglePassMaxNum", value);
    }

    public int GameNum
    {
        get => ReadInt("GameNum", "0");
        set => WriteInt("GameNum", value);
    }

    public int GameNum_Less
    {
        get => ReadInt("GameNum_Less", "0");
        set => WriteInt("GameNum_Less", value);
    }

    public int GameNum_Level
    {
        get => ReadInt("GameNum_Level", "0");
        set => WriteInt("GameNum_Level", value);
    }

    public int Task_GameNum
    {
        get => ReadInt("Task_GameNum", "0");
        set => WriteInt("Task_GameNum", value, reports: 101);
    }

    public int _gameIntervalNum
    {
        get => ReadInt("_gameIntervalNum", "0");
        set => WriteInt("_gameIntervalNum", value);
    }

    public int RiseAgainCount
    {
        get => ReadInt("RiseAgainCount", "0");
        set => WriteInt("RiseAgainCount", value, reports: 107);
    }

    public int ThroughObstacles
    {
        get => ReadInt("ThroughObstacles", "0");
        set => WriteInt("ThroughObstacles", value, reports: 106);
    }

    public int ContinuityPasslayernum
    {
        // The stored key differs from the property name. Existing profiles and the range check on
        // loading use this key, so changing it would make saved counts read as 0.
        get => ReadInt("ContinuityPassTime", "0");
        set => WriteInt("ContinuityPassTime", value, reports: 103);
    }

    public int BreakDownlayernum
    {
        get => ReadInt("BreakDownlayernum", "0");
        set => WriteInt("BreakDownlayernum", value, reports: 105);
    }

    public int FractureHitlayernum
    {
        get => ReadInt("FractureHitTime", "0");
        set => WriteInt("FractureHitTime", value, reports: 111);
    }

    public int TurnTime
    {
        get => ReadInt("TurnTime", "0");
        set => WriteInt("TurnTime", value, reports: 109);
    }

    /// <summary>Rewarded videos in total; each new one also counts for today (task type 112 measures the day's videos).</summary>
    public int WatchVedioTime
    {
        get => ReadInt("WatchVedioTime", "0");
        set
        {
            // The difference must be taken before the total is overwritten. Going from 10 to 12
            // adds 2 to today's count; an equal or lower total adds nothing.
            var added = value - WatchVedioTime;
            if (added > 0)
            {
                // Written directly because the DailyWatchVedioNum setter would report 112 too;
                // this way it is reported once, below, when both counts are up to date.
                WriteInt("DailyWatchVedioNum", DailyWatchVedioNum + added);
            }

            WriteInt("WatchVedioTime", value, reports: 112);
        }
    }

    /// <summary>Told the new total after every change of the gem total.</summary>
    public event Action<int>? GemChanged;

    /// <summary>Sets the gem total (not a difference), capped at <see cref="Maxgemnum"/>, and saves.</summary>
    public void changeGem(int value)
    {
        _gem = value;
        // The total is set first so that achievement code reads the new balance, and saving
        // afterwards includes whatever that code changed in the profile.
        Report(108);
        saveData();
        GemChanged?.Invoke(value);
    }
}
