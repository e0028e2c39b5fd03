/*
 * Tests the offer to go on after a failed run. Gems or a watched video raise GameContinue, and
 * closing the offer raises GameClearing; each answer also hides the window. Video results are also
 * fed in by hand through onResulit_Again, as the strings "True", "False" and "Reneging", to reach
 * the failures. ReconnectTimes starts at 2 and goes down with a failed video, and it outlives the
 * closing of the window, so a failure in one run affects the next.
 */
using Ringfall.Core;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Tests.Support;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class RiseAgainTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public RiseAgainTests()
    {
        // The four values all differ, so a label filled from the wrong one shows up in the tests.
        world.User.StageMaxScore = 1500;
        world.User.EndlessScore = 7000;
        world.User._arenaLevel = 4;
        world.Game.PlayScore = 320;

        // Setting the score announces it; the tests look at what the offer raises.
        world.Events.Clear();
    }

    public void Dispose() => world.Dispose();

    private TQ_RiseAgainUI Offer => world.Window<TQ_RiseAgainUI>(WindowID.TQ_RiseAgainUI);

    /// <summary>
    /// Settles for a second after showing, so that the opening clip is over before a test presses
    /// anything. The fill is the level's progress from 0 to 1.
    /// </summary>
    private TQ_RiseAgainUI Show(float fill = 0.5f)
    {
        var offer = Offer;
        offer.show(fill);
        world.Settle(1);
        return offer;
    }

    /// <summary>
    /// The price is 100 doubled once for each revive already used: 100, then 200, then 400. From
    /// 1000 gems that leaves 900, 800 and 600.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 400)]
    public void EachReviveOfARunCostsTwiceTheOneBefore(int used, int price)
    {
        world.Game.isAlreadyRiseAgain = used;
        world.User.changeGem(1000);
        var offer = Show();
        Assert.Equal("-" + price, ScreenWorld.TextAt(offer, TQ_RiseAgainUI.GemContinueTextPath));
        Assert.NotEqual(TQ_RiseAgainUI.ShortColor, offer.Transform.Find(TQ_RiseAgainUI.GemContinueTextPath)!.GameObject.GetComponent<Label>()!.Color);

        world.Press(offer, TQ_RiseAgainUI.GemContinuePath);

        Assert.Equal(1000 - price, world.User._gem);
        // The whole list is compared, so an extra event fails the test too, including one raised
        // by the gem changes.
        Assert.Equal([(EventKey.GameContinue, (object?)null)], world.Events);
        Assert.False(offer.GameObject.ActiveSelf);
        // The analytics count this revive as well: with one used before, the line carries 2 and
        // the 800 gems left.
        Assert.Equal(1, world.Analytics($"Gemconsumeriseagainconsume{used + 1}/{1000 - price}"));
    }

    [Theory]
    [InlineData(TQ_RiseAgainUI.GemContinuePath, EventKey.GameContinue, 900)]
    [InlineData(TQ_RiseAgainUI.ContinuePath, EventKey.GameContinue, 1000)]
    [InlineData(TQ_RiseAgainUI.CloseBtnPath, EventKey.GameClearing, 1000)]
    public void ABurstOfPressesActsOnce(string button, EventKey raised, int gemsAfter)
    {
        // 1000 gems would pay for all four presses at 100 each, so a repeated charge would show as
        // 600 instead of 900.
        world.User.changeGem(1000);
        var offer = Show();

        Presses.Burst(world.Host, offer, button, 4);

        Assert.Equal(1, world.Raised(raised));
        // The opposite outcome must not be raised either, or the run would both go on and end.
        Assert.Equal(0, world.Raised(raised == EventKey.GameContinue ? EventKey.GameClearing : EventKey.GameContinue));
        Assert.Equal(gemsAfter, world.User._gem);
    }

    [Fact]
    public void TooFewGemsShowTheTipAndChargeNothing()
    {
        world.Game.isAlreadyRiseAgain = 1;
        // With one revive used the price is 200, so 199 is short by a single gem, the edge of the
        // check.
        world.User.changeGem(199);
        var offer = Show();
        Assert.Equal(TQ_RiseAgainUI.ShortColor, offer.Transform.Find(TQ_RiseAgainUI.GemContinueTextPath)!.GameObject.GetComponent<Label>()!.Color);

        world.Press(offer, TQ_RiseAgainUI.GemContinuePath);

        Assert.Equal(199, world.User._gem);
        Assert.Empty(world.Events);
        // The offer stays open, so the player can still take the video or give up.
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(ScreenWorld.Shown(offer, TQ_RiseAgainUI.TipTextPath));
        Assert.Equal("Public_GemTip", offer.Transform.Find(TQ_RiseAgainUI.TipTextPath)!.GameObject.GetComponent<LocalizedLabel>()!.Term);
    }

    [Fact]
    public void LevelModeShowsTheLevelsProgressWithTheFractionCutOff()
    {
        // 0.996 must read 99%: rounding would claim 100% for a level that was not finished. The
        // bar itself keeps the exact fraction.
        var offer = Show(0.996f);

        Assert.Equal("320", ScreenWorld.TextAt(offer, TQ_RiseAgainUI.ScorePath));
        Assert.Equal("1500", ScreenWorld.TextAt(offer, TQ_RiseAgainUI.MaxScorePath));
        Assert.Equal("4", ScreenWorld.TextAt(offer, TQ_RiseAgainUI.ProgressbarPath + "/" + TQ_RiseAgainUI.LevelPath));
        Assert.Equal("99%", ScreenWorld.TextAt(offer, TQ_RiseAgainUI.ProgressbarPath + "/" + TQ_RiseAgainUI.CompletedPath));
        Assert.Equal(0.996f, offer.Transform.Find(TQ_RiseAgainUI.ProgressbarPath + "/" + TQ_RiseAgainUI.BarPath)!.GameObject.GetComponent<Image>()!.FillAmount);
        Assert.True(ScreenWorld.Shown(offer, TQ_RiseAgainUI.ProgressbarPath));
    }

    [Fact]
    public void EndlessModeShowsItsOwnBestAndNoProgress()
    {
        // Set before the offer is shown, so that showing it picks the endless best of 7000 over
        // the 1500 of the levels.
        world.Arena.setArenaType(ArenaType.EndlessMode);
        var offer = Show();

        Assert.Equal("7000", ScreenWorld.TextAt(offer, TQ_RiseAgainUI.MaxScorePath));
        Assert.False(ScreenWorld.Shown(offer, TQ_RiseAgainUI.ProgressbarPath));
    }

    [Fact]
    public void AWatchedVideoRevivesAndCountsTheVideo()
    {
        var offer = Show();

        // No result is fed in by hand here: in this world the press alone carries the video
        // through to its reward.
        world.Press(offer, TQ_RiseAgainUI.ContinuePath);

        Assert.Equal(1, world.Raised(EventKey.GameContinue));
        Assert.Equal(0, world.Raised(EventKey.GameClearing));
        Assert.Equal(1, world.User.WatchVedioTime);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Equal(1, world.Analytics("rvvideo_type/levelmoderiseAgainviewUi"));
    }

    [Fact]
    public void TheFirstFailedVideoRelabelsTheButtonAndEveryLaterOneAlsoShowsTheTipEvenInALaterRun()
    {
        var offer = Show();

        // The first failure takes the counter from 2 to 1 and only changes the button's text.
        offer.onResulit_Again("False");
        Assert.Equal("Tips_12", ContinueLabel(offer).Term);
        Assert.False(ScreenWorld.Shown(offer, TQ_RiseAgainUI.TipTextPath));
        Assert.Equal(1, offer.ReconnectTimes);

        world.Press(offer, TQ_RiseAgainUI.CloseBtnPath);
        Assert.Equal("Public_Continue", ContinueLabel(offer).Term);
        // Closing has reset the button's text but not the counter, so the first failure of this
        // second showing already brings the tip.
        offer = Show();
        offer.onResulit_Again("False");

        Assert.True(ScreenWorld.Shown(offer, TQ_RiseAgainUI.TipTextPath));
        Assert.Equal("Tips_13", TipLabel(offer).Term);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.Equal(0, world.Raised(EventKey.GameContinue));
    }

    [Fact]
    public void ABrokenOffVideoAsksForTheWholeVideoAndKeepsTheLastTip()
    {
        world.User.changeGem(0);
        var offer = Show();
        // With no gems this press puts up the gem tip, giving the broken-off video a tip that it
        // must leave alone.
        world.Press(offer, TQ_RiseAgainUI.GemContinuePath);

        offer.onResulit_Again("Reneging");

        Assert.Equal("Public_WatchTip", ContinueLabel(offer).Term);
        Assert.True(ScreenWorld.Shown(offer, TQ_RiseAgainUI.TipTextPath));
        Assert.Equal("Public_GemTip", TipLabel(offer).Term);
        Assert.Empty(world.Events);
    }

    [Theory]
    [InlineData("True")]
    [InlineData("False")]
    [InlineData("Reneging")]
    [InlineData("Later")]
    public void AVideoResultAfterTheWindowClosedOrOfNoKnownKindChangesNothing(string result)
    {
        var offer = Show();
        world.Press(offer, TQ_RiseAgainUI.CloseBtnPath);
        world.Events.Clear();

        // The run has already ended, so even a late "True" may not revive it or count a video.
        offer.onResulit_Again(result);
        // The other half of the test: a result of no known kind on an open offer is ignored too.
        Show().onResulit_Again("Later");

        Assert.Empty(world.Events);
        Assert.Equal(0, world.User.WatchVedioTime);
        // 2 is the starting value, so neither call was taken for a failed video.
        Assert.Equal(2, offer.ReconnectTimes);
        Assert.Equal("Public_Continue", ContinueLabel(offer).Term);
    }

    [Theory]
    [InlineData(ArenaType.EndlessMode, true)]
    [InlineData(ArenaType.StageMode, false)]
    public void GivingUpEndsTheRunAndStampsTheTimeOfAnEndlessEndFirst(ArenaType mode, bool stamped)
    {
        world.Arena.setArenaType(mode);
        var offer = Show();
        var stampAtEnd = -1f;
        // Takes the stamp at the moment the event is raised, which proves the order: for an
        // endless run the time must be set before any listener hears of the end.
        EventManage.Manage.AddEventListener(EventKey.GameClearing, _ => stampAtEnd = TimeManage.Manage.LastTime);

        world.Press(offer, TQ_RiseAgainUI.CloseBtnPath);

        Assert.Equal([(EventKey.GameClearing, (object?)null)], world.Events);
        Assert.Equal(stamped, stampAtEnd > 0f);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.Equal(1, world.Analytics("ReviveScreenClick/ContinueClick"));
    }

    private static LocalizedLabel ContinueLabel(TQ_RiseAgainUI offer) =>
        offer.Transform.Find(TQ_RiseAgainUI.ContinueTextPath)!.GameObject.GetComponent<LocalizedLabel>()!;

    private static LocalizedLabel TipLabel(TQ_RiseAgainUI offer) =>
        offer.Transform.Find(TQ_RiseAgainUI.TipTextPath)!.GameObject.GetComponent<LocalizedLabel>()!;
}
