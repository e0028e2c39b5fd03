/*
 * Checks the gem counter: where it sits, what it shows, and how a change of gems is stored and
 * then animated. The fixture supplies a canvas, a user and a stopped game manager; unless it is
 * given a state, the counter is made when a test first reads Gems. Calling onGemChange updates the
 * balance at once, while the shown number catches up as the host is stepped. A gain sends gems
 * flying before the number moves, a loss counts down straight away, and the play-end callbacks run
 * when the count ends.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.UI;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class TQ_GemManageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need another state or mode dispose this fixture and make a
    /// new one; Dispose then cleans up whichever is current.
    /// </summary>
    private GemCounterFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheCounterIsMadeOnceUnderTheCanvasBelowItsTopThreeLayersShowingTheBalance()
    {
        // The balance changes before Gems is first read, so the counter has to pick up 250 while
        // it is being made.
        run.Canvas.User.changeGem(250);
        var gems = run.Gems;
        Assert.Same(gems, TQ_GemManage.Instance);
        // The index counts from zero, so three siblings come before the counter.
        Assert.Equal(3, gems.Transform.GetSiblingIndex());
        Assert.Same(run.Canvas.Canvas.Transform, gems.Transform.Parent);
        Assert.Equal("250", gems.ShownText);
    }

    [Fact]
    public void TheBalanceSitsTopRightOnItsPill()
    {
        run.Canvas.User.changeGem(77);
        var gems = run.Gems;
        gems.setGemActive(true, GemRectDir.RightTop, false);

        var rect = gems.GemObj.GetComponent<RectTransform>()!;
        Assert.True(gems.GemiconImage.Enabled);
        Assert.Equal((70f, -30f), (gems.Gemiconrt.AnchoredPosition.X, gems.GemiTextrt.AnchoredPosition.X));
        Assert.Equal(ColorUtils.GetColorByString("6664B3FF"), gems.GemiText.Color);
        Assert.Equal("77", gems.ShownText);
        Assert.Equal((Vector2.One, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        // Half the width plus 10 in from the right-hand anchor: a width of 200 gives X -110, which
        // leaves a margin of 10 when the pivot is centred.
        Assert.Equal(new Vector2(-10f - (rect.SizeDelta.X / 2f), -60f), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(ArenaType.StageMode, -280f)]
    [InlineData(ArenaType.EndlessMode, -190f)]
    public void TheRunsGemsSitTopLeftInTheSchemeColourAndAnArenaStartClearsThem(ArenaType mode, float y)
    {
        // State and mode are given when the fixture is made, so this case needs a new one; the old
        // canvas is disposed first.
        run.Dispose();
        run = new GemCounterFixture(GameState.InGame, mode);
        var user = run.Canvas.User;
        user.colormatchingnum = 3;
        var gems = run.Gems;
        gems.PlayGameGem = 9;

        gems.setGemActive(true, GemRectDir.LeftTop, false);
        Assert.Equal("9", gems.ShownText);

        // The last argument clears the run's gems: with false the 9 stayed, with true both the
        // count and the text go to 0.
        gems.setGemActive(true, GemRectDir.LeftTop, true);
        var rect = gems.GemObj.GetComponent<RectTransform>()!;
        Assert.False(gems.GemiconImage.Enabled);
        Assert.Equal((-70f, 30f), (gems.Gemiconrt.AnchoredPosition.X, gems.GemiTextrt.AnchoredPosition.X));
        Assert.Equal(ColorUtils.GetColorByString(user.colorstrs[3]), gems.GemiText.Color);

        // The count starts just right of the icon.
        Assert.Equal(TextAnchor.MiddleLeft, gems.GemiText.Alignment);
        // The text's left edge minus the icon's right edge, each worked out from the centre and
        // half the width.
        var gap = (gems.GemiTextrt.AnchoredPosition.X - (gems.GemiTextrt.SizeDelta.X / 2f)) - (gems.Gemiconrt.AnchoredPosition.X + (gems.Gemiconrt.SizeDelta.X / 2f));
        Assert.InRange(gap, 0f, 12f);
        Assert.Equal((0, "0"), (gems.PlayGameGem, gems.ShownText));
        Assert.Equal((new Vector2(0f, 1f), new Vector2(0f, 1f)), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(new Vector2(90f + (rect.SizeDelta.X / 2f), y), rect.AnchoredPosition);

        gems.setGemActive(false, GemRectDir.RightTop, false);
        Assert.False(gems.GemObj.ActiveSelf);
    }

    [Fact]
    public void OnATallScreenTheCounterMovesUp()
    {
        // The screen size is set before Gems is first read, so the counter is placed for the tall
        // screen as it is made.
        UiScreen.Current.PixelSize = new Vector2(1080f, 2400f);
        var rect = run.Gems.GemObj.GetComponent<RectTransform>()!;
        Assert.Equal(-55f, rect.AnchoredPosition.Y);
    }

    /// <summary>
    /// The rows cover a plain gain, a loss that leaves the daily total alone, a gain cut at 999999
    /// whose full 25 still counts for the day, a sum too large for an int, and a loss that stops at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150, 50)]
    [InlineData(100, -30, 70, 0)]
    [InlineData(999990, 25, 999999, 25)]
    [InlineData(999999, int.MaxValue, 999999, int.MaxValue)]
    [InlineData(20, -50, 0, 0)]
    public void AnImmediateChangeIsStoredCappedAndShownAtOnce(int before, int change, int after, int daily)
    {
        var user = run.Canvas.User;
        user.changeGem(before);
        run.Gems.onGemChange(change);
        Assert.Equal((after, daily, after.ToString()), (user._gem, user.DailyGetGemNum, run.Gems.ShownText));
        // Reads the stored profile back, so the new balance must have been saved by the call
        // itself.
        Assert.Equal(after.ToString(), Data.FreshProfile.Stored()["_gem"]);
    }

    [Fact]
    public void AGainFliesSixGemsAndCountsUpOverASecondOnceTheFirstArrives()
    {
        run.Canvas.User.changeGem(40);
        var gems = run.Gems;
        var ended = 0;
        gems.addPlayEndEvent(() => ended++);
        // The six gems exist before the burst, and the burst must use these same objects.
        var madeAhead = gems.GemEffects.ToHashSet();

        gems.onGemChange(60, new Vector2(-55f, 60f), 0);
        Assert.Equal(100, run.Balance);
        Assert.Equal(6, gems.GemEffects.Count);
        Assert.Equal(madeAhead, gems.GemEffects.ToHashSet());
        Assert.All(gems.GemEffects, g => Assert.True(g.ActiveSelf));
        Assert.Equal("40", gems.ShownText);

        var flight = run.Canvas.Host.RunUntil(() => gems.ShownText != "40", 120, "first gem arrives");
        // RunUntil returns the frames it took. At 60 a second the first gem needs half a second to
        // about one and a half, and the count that follows takes about one second.
        Assert.InRange(flight, 30, 91);
        var counting = run.Canvas.Host.RunUntil(() => ended > 0, 90, "count ends");
        Assert.InRange(counting, 55, 62);
        Assert.Equal(("100", 1), (gems.ShownText, ended));

        run.Canvas.Host.RunFor(2.0);
        Assert.Equal(1, ended);
        Assert.All(gems.GemEffects, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void BurstsTakeTheirGemsFromThePoolAndMakeNewOnesOnlyWhenItIsEmpty()
    {
        var gems = run.Gems;
        gems.onGemChange(5, Vector2.Zero, 0);
        // No frame runs between the two bursts, so the first six gems are still in use and six
        // more must be made. After two seconds they are free again, and the third burst makes
        // none.
        gems.onGemChange(5, Vector2.Zero, 0);
        Assert.Equal(12, gems.GemEffects.Count);
        var first = gems.GemEffects.ToHashSet();

        run.Canvas.Host.RunFor(2.0);
        gems.onGemChange(5, Vector2.Zero, 0);
        Assert.Equal(12, gems.GemEffects.Count);
        Assert.Equal(6, gems.gemEffect!.goldAry.Count(item => first.Contains(item.GameObject) && item.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheGemsFlyToJustBelowTheCounterShrinkingOnTheWay()
    {
        var gems = run.Gems;
        gems.setGemActive(true, GemRectDir.RightTop, false);
        gems.onGemChange(5, Vector2.Zero, 0);
        var item = gems.gemEffect!.goldAry[0];
        var counter = gems.GemObj.GetComponent<RectTransform>()!;
        // Takes the counter's origin in canvas coordinates, subtracts half the canvas to measure
        // from its centre, and goes 50 units lower.
        var below = Vector2.Transform(Vector2.Zero, counter.LocalToCanvas) - (UiScreen.Current.CanvasSize / 2f) - new Vector2(0f, 50f);
        Assert.Equal(below, item.terminationPoint);

        run.Canvas.Host.RunUntil(() => item.State == MoveState.SecondMove, 60, "second leg");
        run.Canvas.Host.Step(3);
        Assert.InRange(item.Transform.LocalScale.X, 0.8f, 0.999f);
    }

    [Fact]
    public void ALossShowsNoBurstAndCountsDownOverASecond()
    {
        run.Canvas.User.changeGem(500);
        var gems = run.Gems;
        var ended = 0;
        gems.addPlayEndEvent(() => ended++);
        gems.onGemChange(-200, Vector2.Zero, 0);
        // The gems made ahead are there but stay hidden, since a loss sends none flying.
        Assert.Equal(GemEffect.GemCount, gems.GemEffects.Count);
        Assert.All(gems.GemEffects, g => Assert.False(g.ActiveSelf));
        Assert.Equal(300, run.Balance);

        run.Canvas.Host.Step(30);
        // After 30 of about 60 frames the count from 500 to 300 should be near 400; the range
        // allows 50 either way.
        Assert.InRange(int.Parse(gems.ShownText), 350, 450);
        var rest = run.Canvas.Host.RunUntil(() => ended > 0, 60, "count ends");
        Assert.InRange(rest, 25, 32);
        Assert.Equal("300", gems.ShownText);
    }

    [Fact]
    public void AChangeOfNothingEndsAtOnceAndStillCallsBack()
    {
        var ended = 0;
        run.Gems.addPlayEndEvent(() => ended++);
        run.Gems.onGemChange(0, Vector2.Zero, 0);
        // With nothing to count, the callback must have run after a single frame.
        run.Canvas.Host.Step();
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ANewChangeStopsTheRunningCountButTheCallbacksWaitForTheNextOneToEnd()
    {
        run.Canvas.User.changeGem(1000);
        var gems = run.Gems;
        var ended = 0;
        gems.addPlayEndEvent(() => ended++);
        gems.onGemChange(-100, Vector2.Zero, 0);
        run.Canvas.Host.Step(30);
        gems.onGemChange(-100, Vector2.Zero, 0);
        // 30 + 40 = 70 frames is longer than the first count would have taken, so a callback by
        // now would mean that the stopped count still ended.
        run.Canvas.Host.Step(40);
        Assert.Equal(0, ended);

        run.Canvas.Host.RunUntil(() => ended > 0, 30, "second count ends");
        Assert.Equal(("800", 1), (gems.ShownText, ended));
    }

    [Fact]
    public void AGainPastTheCapStoresTheCapAndCountsOnlyUpToIt()
    {
        var user = run.Canvas.User;
        // Starts 10 below the cap, so of the 500 gained just 10 are stored and counted up.
        user.changeGem(user.Maxgemnum - 10);
        var gems = run.Gems;
        var ended = 0;
        gems.addPlayEndEvent(() => ended++);
        gems.onGemChange(500, Vector2.Zero, 0);
        Assert.Equal(user.Maxgemnum, user._gem);

        run.Canvas.Host.RunUntil(() => ended > 0, 240, "count ends");
        Assert.Equal(user.Maxgemnum.ToString(), gems.ShownText);
    }

    [Fact]
    public void ABounceInPlayCountsTheRunsGemsTopLeftAndCreditsThemOnce()
    {
        run.Dispose();
        run = new GemCounterFixture(GameState.InGame);
        run.Canvas.User.changeGem(20);
        var gems = run.Gems;
        gems.setGemActive(true, GemRectDir.LeftTop, true);
        // With 1 as the last argument the counter shows the run's own gems, here 3, while the
        // balance goes from 20 to 23.
        gems.onGemChange(3, Vector2.Zero, 1);
        run.Canvas.Host.RunFor(3.0);
        Assert.Equal(("3", 23), (gems.ShownText, run.Balance));

        var shown = new List<string>();
        // Notes the text at the moment of the callback: a single "5" shows that the count ended
        // once and that the final number was already in place.
        gems.addPlayEndEvent(() => shown.Add(gems.ShownText));
        gems.onGemChange(2, Vector2.Zero, 1);
        Assert.Equal((5, 25), (gems.PlayGameGem, run.Balance));
        run.Canvas.Host.RunUntil(() => gems.ShownText == "4", 120, "counting up from 3");
        run.Canvas.Host.RunFor(3.0);
        Assert.Equal(["5"], shown);
        // The balance reached 25 during the call, and the end of the animation must not add the
        // gems again.
        Assert.Equal(25, run.Balance);
    }
}
