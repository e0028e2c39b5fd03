/*
 * Checks what follows a death: the revive offer, the end of a run, the records and the wheel an
 * endless run can earn. Most tests start a run through GameLaunch or ScoringTests and then raise
 * PlayDie or GameClearing on EventManage themselves, so no ball has to be played to its death. The
 * results are read from GameLaunch.Manage, which holds the current run, and GameLaunch.User, which
 * holds what outlasts it.
 */
using Ringfall.Core;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

/// <summary>
/// The game's managers are reached through static members, so these tests share one xunit
/// collection, whose tests do not run at the same time as each other.
/// </summary>
[Collection("World")]
public sealed class DeathAndReviveTests
{
    [Fact]
    public void ThreeRevivesAreOfferedAndTheFourthDeathEndsTheRun()
    {
        var launch = ScoringTests.StartLevel(1);
        // Recording starts before the first death, so an end raised too early, during one of the
        // revives, would be caught.
        var ends = GameLaunch.Record(EventKey.GameClearing);
        var events = EventManage.Manage;
        for (var revive = 1; revive <= TQ_GameManage.MaxRevives; revive++)
        {
            // A death only stops the game while revives are left; GameContinue resumes it and
            // raises the run's revive count.
            events.InvokeEvent(EventKey.PlayDie, GameLaunch.Arena.surviveBuildingDic.Values.First());
            Assert.Equal(GameState.Stop, GameLaunch.Manage.CurrentGameState);
            Assert.Empty(ends);

            events.InvokeEvent(EventKey.GameContinue, null);
            Assert.Equal(GameState.InGame, GameLaunch.Manage.CurrentGameState);
            Assert.Equal(revive, GameLaunch.Manage.isAlreadyRiseAgain);
            launch.Host.Step(3);
        }

        events.InvokeEvent(EventKey.PlayDie, GameLaunch.Arena.surviveBuildingDic.Values.First());
        Assert.Single(ends);
        Assert.Equal(GameState.GameOver, GameLaunch.Manage.CurrentGameState);
        // The run's own count goes back to 0 for the next run, while the player's total keeps all
        // the revives used.
        Assert.Equal(0, GameLaunch.Manage.isAlreadyRiseAgain);
        Assert.Equal(TQ_GameManage.MaxRevives, GameLaunch.User.RiseAgainCount);
        Assert.Equal(1, GameLaunch.User.GameNum);
        Assert.Equal(1, GameLaunch.User.GameNum_Level);
    }

    [Fact]
    public void ABallThatDiedJustBeforeThePlayerWentBackToTheHallDoesNotDieOverTheHall()
    {
        var launch = ScoringTests.StartLevel(1);
        var deaths = GameLaunch.Record(EventKey.PlayDie);
        // The state is set directly, and PlayDie does not follow at once. Ten steps leave it
        // pending, and the two seconds after the return to the hall give it time to show up if it
        // was not dropped.
        GameLaunch.Manage.ballManage!.CurrentBallState = Ringfall.Play.BallState.Die;
        launch.Host.Step(10);
        GameLaunch.Manage.battleManage!.btnToHall();
        launch.Host.RunFor(2);

        Assert.Empty(deaths);
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        // The window may never have been made; the null this gives also passes, since only true
        // fails.
        Assert.NotEqual(true, WindowManage.Manage.madeWindow(WindowID.TQ_RiseAgainUI)?.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheScoreStepsAsideWhileTheReviveWindowIsOpen()
    {
        var launch = ScoringTests.StartLevel(1);
        var score = GameLaunch.Manage.battleManage!.Transform.Find("Main/Content")!.GameObject;
        Assert.True(score.ActiveInHierarchy);

        EventManage.Manage.InvokeEvent(EventKey.PlayDie, GameLaunch.Arena.surviveBuildingDic.Values.First());
        // The score is hidden or shown again during a step, so the test steps once after the
        // window opens and once after it closes.
        launch.Host.Step();
        Assert.True(WindowManage.Manage.isShowingWindow);
        Assert.False(score.ActiveInHierarchy);

        GameLaunch.User._gem = 1000;
        WindowManage.Manage.wParent!.GetComponentInChildren<TQ_RiseAgainUI>()!.btnCallBack_GemContinue();
        launch.Host.RunUntil(() => !WindowManage.Manage.isShowingWindow, 120, "the revive window closed");
        launch.Host.Step();
        Assert.True(score.ActiveInHierarchy);
    }

    [Fact]
    public void ARecordScoreIsKeptPerMode()
    {
        var launch = ScoringTests.StartLevel(2);
        GameLaunch.User._dailyBonusId = 8; // every bonus day taken: the hall opens with nothing over it
        GameLaunch.Manage.PlayScore = 120;
        // GameClearing ends the run: the score goes into the record of the mode being played, then
        // returns to 0. The endless run below must therefore leave the 120 alone.
        EventManage.Manage.InvokeEvent(EventKey.GameClearing, null);
        Assert.Equal(120, GameLaunch.User.StageMaxScore);
        Assert.Equal(0, GameLaunch.User.EndlessScore);
        Assert.Equal(0, GameLaunch.Manage.PlayScore);

        launch.EnterRun(ArenaType.EndlessMode);
        GameLaunch.Manage.PlayScore = 90;
        EventManage.Manage.InvokeEvent(EventKey.GameClearing, null);
        Assert.Equal(120, GameLaunch.User.StageMaxScore);
        Assert.Equal(90, GameLaunch.User.EndlessScore);
        Assert.Equal(1, GameLaunch.User.RefreshRecord);
        Assert.Equal(1, GameLaunch.User.GameNum_Less);
    }

    /// <summary>
    /// The rows follow three rules. The day's first death earns the wheel and leaves the record
    /// wheel unspent, even with 800 against 0. After that, beating the previous record earns it
    /// once a day, so 800 against 700 spends the record wheel and 800 against 900 does not. With
    /// both used up, only a score above 1000 earns it: 1000 fails and 1001 passes.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 800, true, true)]
    [InlineData(false, true, 900, 800, false, true)]
    [InlineData(false, true, 700, 800, true, false)]
    [InlineData(false, false, 700, 800, false, false)]
    [InlineData(false, false, 700, 1200, true, false)]
    [InlineData(false, false, 0, 1000, false, false)]
    [InlineData(false, false, 0, 1001, true, false)]
    public void AnEndlessRunEarnsTheWheelByItsRules(bool firstDeathToday, bool recordWheelLeft, int previous, int score, bool wheel, bool recordWheelAfter)
    {
        GameLaunch.Start().Relaunch();
        var user = GameLaunch.User;
        // Both flags are true after the relaunch, so a row only ever has to clear them.
        if (!firstDeathToday)
        {
            user.firstDieForEveryDay = false;
        }

        if (!recordWheelLeft)
        {
            user.refreshRecordForEveryDay = false;
        }

        user.PreviousRecord = previous;
        // EarnsWheel also updates the flags, so they are checked after the call; the first death
        // counts as used whatever the result.
        Assert.Equal(wheel, TQ_GameManage.EarnsWheel(score));
        Assert.False(user.firstDieForEveryDay);
        Assert.Equal(recordWheelAfter, user.refreshRecordForEveryDay);
    }

    [Fact]
    public void AnEndlessRunUsesUpTheDaysFirstDeathAndBecomesThePreviousRecord()
    {
        var launch = GameLaunch.InHall();
        launch.EnterRun(ArenaType.EndlessMode);
        GameLaunch.Manage.PlayScore = 800;
        EventManage.Manage.InvokeEvent(EventKey.GameClearing, null);
        Assert.False(GameLaunch.User.firstDieForEveryDay);
        // The first death of the day already earned the wheel, so the record wheel is still there
        // although 800 is a new record.
        Assert.True(GameLaunch.User.refreshRecordForEveryDay);
        Assert.Equal(800, GameLaunch.User.PreviousRecord);
    }
}
