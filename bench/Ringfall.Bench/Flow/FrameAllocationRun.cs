using System.Globalization;
using Ringfall.Core;

namespace Ringfall.Bench.Flow;

/// <summary>
/// Managed bytes allocated by every single frame of the autoplayed game, split into frames inside a
/// run (the ball bouncing and falling through the tower) and the frames that start or end one (the
/// opening fall, the goal floor, promotion, its windows, the next level's tower). Prints one JSON line.
/// Usage: alloc [level|endless] [FRAMES]
/// </summary>
public static class FrameAllocationRun
{
    public static void Run(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "level";
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 60 * 60 * 5;
        var workload = mode == "endless" ? AutoplayWorkload.Endless() : AutoplayWorkload.LevelOneForever();
        var levelsBefore = workload.Session.LevelsCleared;
        var boundary = false;
        foreach (var key in RunBoundaries)
        {
            EventManage.Manage.AddEventListener(key, _ => boundary = true);
        }

        long inRunBytes = 0, inRunMax = 0, betweenBytes = 0;
        int inRunFrames = 0, allocatingInRunFrames = 0;
        var wasInRun = InRun();
        for (var i = 0; i < frames; i++)
        {
            boundary = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            workload.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var inRun = InRun();
            if (wasInRun && inRun && !boundary)
            {
                inRunFrames++;
                inRunBytes += bytes;
                inRunMax = Math.Max(inRunMax, bytes);
                allocatingInRunFrames += bytes > 0 ? 1 : 0;
            }
            else
            {
                betweenBytes += bytes;
            }

            wasInRun = inRun;
        }

        var levels = workload.Session.LevelsCleared - levelsBefore;
        var perChange = levels > 0 ? betweenBytes / levels : 0;
        Console.WriteLine(
            $"{{\"mode\":\"{mode}\",\"frames\":{frames},\"inRunFrames\":{inRunFrames},\"inRunBytes\":{inRunBytes}," +
            $"\"inRunAllocatingFrames\":{allocatingInRunFrames},\"inRunMaxFrameBytes\":{inRunMax}," +
            $"\"betweenRunsBytes\":{betweenBytes},\"levelsCleared\":{levels},\"bytesPerLevelChange\":{perChange}}}");
    }

    // Events of the frames that start or end a run.
    private static readonly EventKey[] RunBoundaries =
        [EventKey.GameEnterArena, EventKey.PlayFreeFallEnd, EventKey.Fireworks, EventKey.GameArenaBePromoted, EventKey.PlayDie];

    private static bool InRun() => TQ_GameManage.Interface?.CurrentGameState == GameState.InGame;
}
