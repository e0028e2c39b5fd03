/*
 * Checks the achievement tracker's rules: which goal of each type is current, when a tip is
 * raised, how collecting moves a chain on and how progress is stored. Most tests use a TaskWorld,
 * which loads a small table and can restart the game over the same store, so saved progress is
 * read back as in a new process. The last tests reset the engine world themselves, to walk the
 * shipped table and to start without one. The tracker, user and world are global, so the tests
 * belong to one collection and do not run in parallel.
 */
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Tests.Achievements;

[Collection("World")]
public sealed class TQ_AchievementMangerTests : IDisposable
{
    // Games: 5 → 10 → 20; gems today: 100; levels today: 5 (the same target as the first games goal).
    private const string Table = """
        {"id": 1, "type": 101, "param": "5 games", "nextId": 2, "locfontname": "Games"},
        {"id": 2, "type": 101, "param": "10 games", "nextId": 3, "locfontname": "Games"},
        {"id": 4, "type": 108, "param": "1,00 gems", "locfontname": "Gems"},
        {"id": 3, "type": 101, "param": "20 games", "locfontname": "Games"},
        {"id": 5, "type": 113, "param": "5 levels", "locfontname": "Levels"}
        """;

    private readonly TaskWorld run = new(Table);

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Progress is stored as goal id, "*", collected flag and "!", so "1*0!" means that goal 1 is
    /// not collected. The target numbers follow table order without repeats: 5, 10, 100, 20, and
    /// the second 5 is left out. The text "1,00 gems" reads as 100.
    /// </summary>
    [Fact]
    public void TheFirstRunTakesTheFirstGoalOfEachTypeInTableOrder()
    {
        Assert.Equal([101, 108, 113], run.Tracker.UserAchieveMentDic.Keys);
        Assert.Equal(1, run.Current(101).id);
        Assert.Equal("1*0!4*0!5*0!", run.User.Achievements);
        Assert.Equal([5, 10, 100, 20], run.Tracker.Targetnumlist);
    }

    [Fact]
    public void ACounterPassingThroughItsGoalRaisesOneTipPerTargetNumberPerRun()
    {
        run.User.Task_GameNum = 4;
        Assert.Empty(run.Tips);

        run.User.Task_GameNum = 5;
        var tip = Assert.Single(run.Tips);
        Assert.Equal((5, 5, "Games"), (tip.curProgress, tip.targetnum, tip.tipname));

        // Coming back to 5 raises nothing more, and neither does another counter reaching 5,
        // because the number itself is used up for this run. Calling init again does not free it.
        run.User.Task_GameNum = 6;
        run.User.Task_GameNum = 5;
        run.User.DailyCheckpointNum = 5;
        run.Tracker.init();
        run.User.DailyCheckpointNum = 5;
        Assert.Single(run.Tips);

        // A restart begins a new run and clears the collected tips, so 5 can raise a tip again,
        // this time for the levels goal.
        run.Restart();
        run.User.DailyCheckpointNum = 5;
        Assert.Equal("Levels", Assert.Single(run.Tips).tipname);
    }

    [Fact]
    public void ACounterJumpingPastItsGoalRaisesNoTip()
    {
        // A tip needs the counter to equal its target: 90 is short of 100 and 150 is past it, so
        // both stay silent.
        run.User.DailyGetGemNum = 90;
        run.User.changeGem(90);
        run.User.DailyGetGemNum = 150;
        run.User.changeGem(150);
        Assert.Empty(run.Tips);

        run.User.DailyGetGemNum = 100;
        run.User.changeGem(100);
        Assert.Equal(100, Assert.Single(run.Tips).targetnum);
    }

    [Fact]
    public void CollectingMovesTheChainOnWithFreshProgress()
    {
        run.User.Task_GameNum = 7;
        var first = run.Current(101);

        run.Tracker.UpdataAchievement(first);

        var second = run.Current(101);
        // The next goal takes the counter as it stands, 7, and is uncollected, even though 7 lies
        // below its own target of 10.
        Assert.Equal((2, 7, 0), (second.id, second.paramnum, second.Isgetaward));
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [4] = 0, [5] = 0, [2] = 0 }, run.User.UseAchievementDic);
    }

    [Fact]
    public void AfterEveryRestartTheCurrentGoalIsTheNextUncollectedOne()
    {
        run.Tracker.UpdataAchievement(run.Current(101));
        run.Restart();
        Assert.Equal((2, 0), (run.Current(101).id, run.Current(101).Isgetaward));

        run.Tracker.UpdataAchievement(run.Current(101));
        run.Restart();
        Assert.Equal(3, run.Current(101).id);

        run.Tracker.UpdataAchievement(run.Current(101));
        run.Restart();
        // Goal 3 has no successor, so it stays current and is marked as collected, and its type
        // remains in the dictionary.
        Assert.Equal((3, 1), (run.Current(101).id, run.Current(101).Isgetaward));
        Assert.Equal(1, run.User.UseAchievementDic[3]);
        Assert.Equal([101, 108, 113], run.Tracker.UpdataAchievement().Keys);
    }

    [Theory]
    [InlineData("1*0!2*0!4*0!5*0!", 2, "1*1!2*0!4*0!5*0!")]
    [InlineData("1*1!4*0!5*0!", 2, "1*1!4*0!5*0!2*0!")]
    [InlineData("2*0!1*0!4*0!5*0!", 2, "2*0!1*1!4*0!5*0!")]
    [InlineData("1*1!2*1!3*1!4*0!5*0!", 3, "1*1!2*1!3*1!4*0!5*0!")]
    public void ACollectedGoalIsNeverOfferedAgain(string stored, int current, string normalised)
    {
        // The chain decides, not the stored order. If goal 2 is on record, goal 1 counts as
        // collected even when stored with 0. If goal 1 is collected and goal 2 is missing, goal 2
        // is added at the end. With the whole chain collected, goal 3 stays current.
        run.User.Achievements = stored;
        run.Restart();

        Assert.Equal(current, run.Current(101).id);
        Assert.Equal(normalised, run.User.Achievements);
        // A further update must give the same answer, so the repair done on loading is stable.
        run.Tracker.UpdataAchievement();
        Assert.Equal(current, run.Current(101).id);
    }

    [Fact]
    public void ATypeAddedToTheTableLaterStartsAtItsFirstGoal()
    {
        run.Tracker.UpdataAchievement(run.Current(101));
        // The new table takes effect at the restart, which writes the table file again before
        // loading it.
        run.Tasks = Table + """, {"id": 6, "type": 116, "param": "3 changes"}""";
        run.Restart();

        Assert.Equal([101, 108, 113, 116], run.Tracker.UserAchieveMentDic.Keys);
        Assert.Equal(2, run.Current(101).id);
        Assert.Equal("1*1!4*0!5*0!2*0!6*0!", run.User.Achievements);
    }

    [Fact]
    public void DeleteProgressResetsTheSixDailyCountersQuietly()
    {
        var user = run.User;
        (user.DailyChangeSkinNum, user.DailyCheckpointNum, user.DailyEndlessNum) = (4, 4, 4);
        (user.DailyGetGemNum, user.DailyReleaseEnergyNum, user.DailyWatchVedioNum) = (4, 4, 4);
        // This counter is not a daily one, so it has to keep its 4 through the reset.
        user.Task_GameNum = 4;

        run.Tracker.DeleteProgress();

        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 4],
            [user.DailyChangeSkinNum, user.DailyCheckpointNum, user.DailyEndlessNum, user.DailyGetGemNum, user.DailyReleaseEnergyNum, user.DailyWatchVedioNum, user.Task_GameNum]);
        Assert.Empty(run.Tips);
    }

    [Fact]
    public void TodaysVideosCountForTheirGoal()
    {
        // Building a second TaskWorld resets the global world, so from here on this test works
        // through the new one.
        using var videos = new TaskWorld("""{"id": 1, "type": 112, "param": "2 videos", "locfontname": "Videos"}""");
        videos.User.WatchVedioTime = 7;
        // Clearing the daily count after setting the total to 7 gives a known start; the steps to
        // 8 and 9 then count as two videos today.
        videos.User.DailyWatchVedioNum = 0;
        videos.User.WatchVedioTime = 8;
        Assert.Empty(videos.Tips);

        videos.User.WatchVedioTime = 9;
        Assert.Equal((2, "Videos"), (Assert.Single(videos.Tips).curProgress, videos.Tips[0].tipname));
        Assert.Equal(2, videos.Tracker.GetParam(112));
    }

    [Theory]
    [InlineData(101, 3)]
    [InlineData(104, 2)]
    [InlineData(110, 9)]
    [InlineData(117, 0)]
    [InlineData(100, 0)]
    public void EachTypeReadsItsCounter(int type, int expected)
    {
        run.User.Task_GameNum = 3;
        // One added skin gives a count of 2, so the user already owns one at the start. Types 100
        // and 117 lie outside the known range of 101 to 116 and read as 0.
        run.User.addSkin(3004);
        run.User.AchiScore = 9;
        Assert.Equal(expected, run.Tracker.GetParam(type));
    }

    [Fact]
    public void TheShippedTableGivesEveryCounterAGoalAndEveryChainRunsToItsEnd()
    {
        Engine.World.Reset();
        DataManage.Manage.initForeverTable();
        TQ_User.Mange.init(null);
        var tracker = TQ_AchievementManger.Instance;
        Assert.Equal(Enumerable.Range(101, 16), tracker.UserAchieveMentDic.Keys.Order());

        var tasks = DataManage.Manage.getTable<TaskData>()!.table.Count;
        var collected = new List<int>();
        // The bound lets the loop run one goal past the table size at most, so a chain that
        // circles back ends in a failed count and not in an endless loop. The open goal is
        // searched afresh each time, because collecting changes the dictionary.
        while (collected.Count <= tasks && tracker.UserAchieveMentDic.Values.FirstOrDefault(t => t.Isgetaward == 0) is { } open)
        {
            collected.Add(open.id);
            tracker.UpdataAchievement(open);
        }

        // Equal distinct and total counts mean that every goal was reached, and none of them
        // twice.
        Assert.Equal(tasks, collected.Distinct().Count());
        Assert.Equal(tasks, collected.Count);
    }

    [Fact]
    public void BeforeTheTablesLoadTheTrackerWaitsAndThenTracks()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Engine.World.Reset();
            TQ_User.Mange.init(null);
            // Changing a counter without a task table must log a message and leave the tracker
            // empty, not throw.
            TQ_User.Mange.Task_GameNum = 5;
            Assert.True(log.Contains("The task table is not loaded"));
            Assert.Empty(TQ_AchievementManger.Instance.UserAchieveMentDic);
        }
        finally
        {
            // The sink is removed even when an assertion fails, so it does not go on collecting
            // messages from later tests.
            Log.RemoveSink(log);
        }

        DataManage.Manage.initForeverTable();
        // Calling init again once the tables are loaded is what fills the tracker.
        TQ_AchievementManger.Instance.init();
        Assert.Equal(1, TQ_AchievementManger.Instance.UserAchieveMentDic[101].id);
    }
}
