using System.Globalization;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>Keeps a loaded profile inside the values the game can hold, whatever was stored.</summary>
public sealed partial class TQ_User
{
    // Counts and records that only ever grow from 0.
    private static readonly string[] CounterKeys =
    [
        "StageMaxScore", "EndlessScore", "PreviousRecord", "RefreshRecord", "AchiScore", "SinglePassMaxNum",
        "GameNum", "GameNum_Less", "GameNum_Level", "Task_GameNum", "_gameIntervalNum", "RiseAgainCount",
        "ThroughObstacles", "ContinuityPassTime", "BreakDownlayernum", "FractureHitTime", "TurnTime", "WatchVedioTime",
        "DailyCheckpointNum", "DailyEndlessNum", "DailyGetGemNum", "DailyReleaseEnergyNum", "DailyWatchVedioNum",
        "DailyChangeSkinNum", "LoginDays", "_refusedToNumber",
    ];

    /// <summary>A gem balance moved by <paramref name="change"/>, kept in 0..<see cref="Maxgemnum"/> without overflowing.</summary>
    public int GemsAfter(int change) => (int)Math.Clamp((long)_gem + change, 0, Maxgemnum);

    private void ClampLoaded()
    {
        Clamp("_gem", 0, Maxgemnum);
        var layouts = DataManage.Manage.getTable<ArenaLayoutData>()?.table.Count ?? int.MaxValue;
        Clamp("_arenaLevel", 1, Math.Max(1, layouts));
        foreach (var key in CounterKeys)
        {
            Clamp(key, 0, int.MaxValue);
        }
    }

    private void Clamp(string key, int min, int max)
    {
        if (!Map.TryGetValue(key, out var text) || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return;
        }

        var kept = Math.Clamp(value, min, max);
        if (kept != value)
        {
            Log.Error($"Profile value \"{key}\" = {value} is outside {min}..{max}; set to {kept}.");
            Map[key] = Text(kept);
        }
    }
}
