/*
 * Drives a run through its promotion, the level after it and a spell of slow motion. The tests
 * start play with the StartLevel helper of ScoringTests, fire keys at the event manager, then read
 * the state behind GameLaunch. That state is shared, so the class sits in the "World" collection,
 * whose tests xUnit does not run in parallel with one another.
 */
using Ringfall.Core;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Timing;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class PromotionTests
{
    [Fact]
    public void APromotionStopsThePlayAndStoresTheNextLevel()
    {
        var launch = ScoringTests.StartLevel(3);
        EventManage.Manage.InvokeEvent(EventKey.GameArenaBePromoted, null);

        Assert.Equal(GameState.Stop, GameLaunch.Manage.CurrentGameState);
        var shown = "";
        // The window names the level just passed, 3, while the stored level is already 4.
        WindowManage.Manage.createWindow<TQ_PromotedUI>(WindowID.TQ_PromotedUI, window => shown = window!.PromotedText);
        Assert.Equal(Localizer.Current.Format("Battle_LevelPass", 3), shown);
        Assert.Equal(4, GameLaunch.User._arenaLevel);
        Assert.Equal(4, GameLaunch.Arena.lastArenaLeve);
        Assert.Equal(4, GameLaunch.Arena.fraction);
        // Starting again on the same store shows that level 4 was saved and not merely held in
        // memory.
        GameLaunch.Start(launch.Store);
        Assert.Equal(4, GameLaunch.User._arenaLevel);
    }

    [Fact]
    public void TheNextRunPlaysTheLevelAfterTheOnePassed()
    {
        var launch = ScoringTests.StartLevel(1);
        EventManage.Manage.InvokeEvent(EventKey.GameArenaBePromoted, null);
        EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, null);
        launch.UntilInGame();
        Assert.Equal(ArenaType.StageMode, GameLaunch.Arena.CurrentArenaType);
        Assert.Equal(2, GameLaunch.Arena.lastArenaLeve);
        Assert.Equal(2, GameLaunch.Arena.fraction);
    }

    [Fact]
    public void TheFirstDropOfALevelIsItsReward()
    {
        GameLaunch.Start();
        var drops = GameLaunch.Manage.checkpointDropDic;
        // An empty dictionary would let the loop below pass without checking anything.
        Assert.NotEmpty(drops);
        foreach (var (level, drop) in drops)
        {
            Assert.Equal(level, drop.leveldrop);
        }
    }

    [Fact]
    public void TheRocketSlowsTheGameForFourFifthsOfARealSecond()
    {
        var launch = ScoringTests.StartLevel(1);
        EventManage.Manage.InvokeEvent(EventKey.PlayStateChange, true);
        Assert.Equal(TQ_GameManage.SlowMotionScale, Time.TimeScale);
        launch.Host.RunFor(0.5);
        // A second event restarts the 0.8 seconds: 0.6 after it play is still slow, although 1.1
        // have passed since the first, and at 0.9 it is over.
        EventManage.Manage.InvokeEvent(EventKey.PlayStateChange, true);
        launch.Host.RunFor(0.6);
        Assert.Equal(TQ_GameManage.SlowMotionScale, Time.TimeScale);
        launch.Host.RunFor(0.3);
        Assert.Equal(1f, Time.TimeScale);

        EventManage.Manage.InvokeEvent(EventKey.PlayStateChange, true);
        // Returning to the hall must restore normal speed at once, since no frame runs before the
        // check.
        EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
    }
}
