/*
 * Lets the built-in player run levels on a headless host and checks how the runs end and what they
 * leave in the user's data. One test adds the player through GameLaunch; the others start it with
 * HeadlessRun.StartAutoplay, as the command line does, and read the outcome from the session it
 * returns. The host comes first in each case, because the game is built into the world it sets up.
 */
using Ringfall.Core;
using Ringfall.Launch;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class AutoplayTests
{
    [Fact]
    public void TheBuiltInPlayerClearsLevelOneFromAFirstLaunch()
    {
        var launch = GameLaunch.Start(autoplay: true);
        var promoted = GameLaunch.Record(EventKey.GameArenaBePromoted);
        var deaths = GameLaunch.Record(EventKey.PlayDie);
        // Stopping on a death as well lets the empty check below report it, instead of waiting out
        // the limit for a promotion.
        launch.Host.RunUntil(() => promoted.Count > 0 || deaths.Count > 0, 60 * 60 * 3, "the end of the first run");

        Assert.Empty(deaths);
        Assert.Equal(GameState.Stop, GameLaunch.Manage.CurrentGameState);
        Assert.Equal(2, GameLaunch.User._arenaLevel);
        Assert.False(GameLaunch.User.isFirstLogin);
        Assert.True(GameLaunch.User.ThroughObstacles > 0);
        Assert.True(GameLaunch.User.AchiScore > 0);
    }

    [Fact]
    public void TheCommandLineRunReportsAPromotionWithoutTouchingAnyStoreAndGoesOnWithoutTheFocus()
    {
        var options = GameOptions.Parse(["--headless", "--autoplay", "--mode", "level", "--level", "1"]);
        // The options decide the store; with these it is a memory store, as the last assertion
        // confirms.
        var host = new Engine.Hosting.HeadlessHost(DataSetup.Open(options));
        var session = HeadlessRun.StartAutoplay(options);
        host.RunFor(3);
        // A run played by hand pauses when the focus goes; if this one did too, the session would
        // not reach Finished.
        host.World.NotifyFocus(false);
        host.RunUntil(() => session.Finished, 60 * 60 * 3, "the level run, on without the focus");

        Assert.Equal(AutoplaySession.Promoted, session.Outcome);
        Assert.Equal(1, session.Level);
        Assert.True(session.Floors > 0);
        Assert.IsType<Engine.Persistence.MemoryKeyValueStore>(host.World.Store);
    }

    [Fact]
    public void TheCommandLineRunDeclinesTheReviveAndReportsTheDeath()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var session = HeadlessRun.StartAutoplay(GameOptions.Parse(["--headless", "--autoplay", "--level", "3"]));
        // Waiting for a passed floor makes the floor count compared below more than a zero.
        host.RunUntil(() => GameLaunch.Manage.CurrentGameState == GameState.InGame && session.Floors > 0, 600, "play");
        var passed = session.Floors;
        EventManage.Manage.InvokeEvent(EventKey.PlayDie, GameLaunch.Arena.surviveBuildingDic.Values.First());
        host.RunUntil(() => session.Finished, 10, "the revive declined");

        Assert.Equal(AutoplaySession.Died, session.Outcome);
        // The death must carry the floor count read just before it was raised, and RiseAgainCount
        // at 0 below shows that no revive was taken.
        Assert.Equal((1, passed), (session.Deaths, session.FirstDeathFloors));
        Assert.Equal(3, session.Level);
        Assert.Equal(GameState.GameOver, GameLaunch.Manage.CurrentGameState);
        Assert.Equal(0, GameLaunch.User.RiseAgainCount);
    }
}
