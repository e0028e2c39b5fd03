/*
 * Drives the results window through ScreenWorld: show fills in the texts, Settle lets the running
 * animations end, and Press works the buttons by path. Leaving the window happens in two stages: a
 * press puts up the mask and starts the closing, and the event or hand-over follows only when that
 * is done. So the tests look once right after the press and again after Settle. What came of it is
 * read from the raised events, the analytics log and the return to the previous layer.
 */
using Ringfall.Core;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class ClearingTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public ClearingTests()
    {
        // Two different records, so that showing the other mode's best would be noticed.
        world.User.StageMaxScore = 900;
        world.User.EndlessScore = 4200;
    }

    public void Dispose() => world.Dispose();

    private TQ_ClearingUI Results => world.Window<TQ_ClearingUI>(WindowID.TQ_ClearingUI);

    [Theory]
    [InlineData(ArenaType.StageMode, true, "900")]
    [InlineData(ArenaType.StageMode, false, "900")]
    [InlineData(ArenaType.EndlessMode, true, "4200")]
    [InlineData(ArenaType.EndlessMode, false, "4200")]
    public void TheRecordBadgeAndTheBestOfTheModePlayedShareOnePlace(ArenaType mode, bool record, string best)
    {
        // Set before the window is shown, because the mode decides which of the two records it
        // displays.
        world.Arena.setArenaType(mode);
        var results = Results;
        results.show(record, 875, 0);
        world.Host.Step();

        Assert.Equal("875", ScreenWorld.TextAt(results, TQ_ClearingUI.CurrentScorePath));
        Assert.Equal("+0", ScreenWorld.TextAt(results, TQ_ClearingUI.GemTextPath));
        // The best score is filled in even when the record badge covers its place, so the text is
        // checked in all four rows.
        Assert.Equal(best, ScreenWorld.TextAt(results, TQ_ClearingUI.MaxScoreObjPath + "/" + TQ_ClearingUI.BestScorePath));
        Assert.Equal(record, ScreenWorld.Shown(results, TQ_ClearingUI.BestGoPath));
        Assert.Equal(!record, ScreenWorld.Shown(results, TQ_ClearingUI.MaxScoreObjPath));
        Assert.False(ScreenWorld.Shown(results, TQ_ClearingUI.NoAdsObjPath));
    }

    [Fact]
    public void TheGemsOfTheRunShowWithAPlus()
    {
        var results = Results;
        results.show(false, 10, 36);
        Assert.Equal("+36", ScreenWorld.TextAt(results, TQ_ClearingUI.GemTextPath));
    }

    [Fact]
    public void OnlyTheFirstResultsOfAnInstallationReportTheFirstArrival()
    {
        Results.show(false, 10, 1);
        // A second show in the same installation: it logs another entry but no first arrival, for
        // the key in the store is already 1.
        Results.show(true, 20, 2);

        Assert.Equal(1, world.Analytics("firstArriveview/" + TQ_ClearingUI.FirstArriveKey));
        Assert.Equal(2, world.Analytics("EntryClearingScreen/"));
        Assert.Equal(1, Engine.World.Current.Store.GetInt(TQ_ClearingUI.FirstArriveKey));
    }

    /// <summary>
    /// The last value is the number of reward video events expected: endless mode logs one on
    /// restart, stage mode none.
    /// </summary>
    [Theory]
    [InlineData(ArenaType.StageMode, 0)]
    [InlineData(ArenaType.EndlessMode, 1)]
    public void PlayAgainStartsANewRunWithANewSchemeOnceTheWindowHasClosed(ArenaType mode, int rewardAdEvents)
    {
        world.Arena.setArenaType(mode);
        var results = Results;
        results.show(false, 10, 1);
        world.Settle();

        world.Press(results, TQ_ClearingUI.RestartPath);
        // The closing has only begun: no run may start yet, and the mask is already up.
        Assert.Equal(0, world.Raised(EventKey.GameEnterArena));
        Assert.True(ScreenWorld.Shown(results, TQ_ClearingUI.MaskPath));
        Assert.Equal(1, world.Analytics("ClearingScreenClick/RestarClick"));
        Assert.Equal(rewardAdEvents, world.Analytics("rvvideo_type/endlessroundclearingUIview"));

        world.Settle();
        // Compares the whole log, so a second event or one of another kind would fail too.
        Assert.Equal([(EventKey.GameEnterArena, (object?)true)], world.Events);
        Assert.False(results.GameObject.ActiveSelf);
    }

    [Fact]
    public void HomeReturnsToTheHallAndASecondPressWhileClosingDoesNothing()
    {
        var results = Results;
        results.show(false, 10, 1);
        world.Settle();

        world.Press(results, TQ_ClearingUI.ReturnHallPath);
        // Comes while the mask is up; the press is dropped before it reaches the analytics, as the
        // zero count below shows.
        world.Press(results, TQ_ClearingUI.RestartPath);
        world.Settle();

        Assert.Equal([(EventKey.ReturnToTheHall, (object?)null)], world.Events);
        Assert.Equal(1, world.Analytics("ClearingScreenClick/GoHomeClick"));
        Assert.Equal(0, world.Analytics("ClearingScreenClick/RestarClick"));
    }

    [Fact]
    public void AWindowOpenedFromTheResultsBringsThemBackWithTheSameTextsAndAFreshRedDot()
    {
        var results = Results;
        results.show(true, 640, 12);
        world.Settle();
        var opened = 0;

        // The true asks for the way back: the results are to be shown again when the next window
        // returns to the previous layer.
        results.gotoUI(() => opened++, true);
        world.Settle();
        Assert.Equal(1, opened);
        Assert.False(results.GameObject.ActiveSelf);

        // Changes the gems while the results are hidden, so the mark at PlaintPath has to be
        // worked out anew on return, whereas score and run gems must stay at 640 and 12.
        world.User.changeGem(999999);
        WindowManage.Manage.onReturnToThePreviousLayer();
        world.Settle();

        Assert.True(results.GameObject.ActiveSelf);
        Assert.False(ScreenWorld.Shown(results, TQ_ClearingUI.MaskPath));
        Assert.Equal("640", ScreenWorld.TextAt(results, TQ_ClearingUI.CurrentScorePath));
        Assert.Equal("+12", ScreenWorld.TextAt(results, TQ_ClearingUI.GemTextPath));
        Assert.True(ScreenWorld.Shown(results, TQ_ClearingUI.PlaintPath));
        // The content must be back at full size once the second opening has settled.
        Assert.Equal(Vector3One, results.Transform.Find("Content/Param")!.LocalScale);
    }

    [Fact]
    public void AHandOverThatDoesNotReturnLeavesNothingToComeBackTo()
    {
        var results = Results;
        results.show(false, 10, 1);
        // With false no way back is kept, so returning to the previous layer must leave the
        // results hidden.
        results.gotoUI(() => { }, false);
        world.Settle();

        WindowManage.Manage.onReturnToThePreviousLayer();
        Assert.False(results.GameObject.ActiveSelf);
    }

    private static System.Numerics.Vector3 Vector3One => System.Numerics.Vector3.One;
}
