/*
 * Tests the seven-day bonus window and its hand-over to the reward window. The profile's
 * _dailyBonusId names the day that is due, canGetGift makes that day collectable, and show draws
 * the state of each day, so canGetGift is called before show here. Pressing Receive marks the day
 * as taken, raises UpDateDailyBonus and brings up TQ_GetDiamonds, which pays the gems before the
 * bonus window closes.
 */
using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Tests.Rewards;

[Collection("World")]
public sealed class DailyBonusTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each digit is one day's GiftState: 1 collected, 2 collectable, 3 waiting. Id 4 means that
    /// days 1 to 3 are taken, and day 4 becomes a 2 only through canGetGift. Id 8 lies past the
    /// last day, so all seven are 1.
    /// </summary>
    [Theory]
    [InlineData(1, true, "2333333")]
    [InlineData(1, false, "3333333")]
    [InlineData(4, true, "1112333")]
    [InlineData(4, false, "1113333")]
    [InlineData(8, false, "1111111")]
    public void EachDayIsCollectedCollectableOrWaiting(int dailyBonusId, bool canGet, string states)
    {
        stage.User._dailyBonusId = dailyBonusId;
        var window = stage.Open<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        if (canGet)
        {
            window.canGetGift();
        }

        window.show(false);
        Assert.Equal(states, string.Concat(window.Items.Select(i => (int)i.giftState)));
        foreach (var item in window.Items)
        {
            Assert.Equal(item.giftState == GiftState.AbleToGet, item.Transform.Find("Receive")!.GameObject.ActiveSelf);
            Assert.Equal(item.giftState == GiftState.AlreadyGet, item.Transform.Find("Received")!.GameObject.ActiveSelf);
        }

        // The back button is hidden after show(false); the test that presses it opens the window
        // with show(true).
        Assert.False(window.Transform.Find(TQ_DailyBonusUI.BackPath)!.GameObject.ActiveSelf);

        // The time to the next day shows only while no day can be taken.
        Assert.Equal(!canGet, window.Transform.Find(TQ_DailyBonusUI.RemainingTimeRowPath)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 3725 is 3600 + 120 + 5, so one hour, two minutes and five seconds. 86399 is the last value
    /// below 24 hours, and 86400 gives the placeholder instead of 24:00:00.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(29, "00:00:29")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "xxxxxx")]
    public void TheTimeLeftFollowsTheCountdownEvent(int seconds, string text)
    {
        var window = stage.Open<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        EventManage.Manage.InvokeEvent(EventKey.UpDateDailyBonusTime, seconds);
        Assert.Equal(text, window.Transform.Find(TQ_DailyBonusUI.RemainingTimePath)!.GetComponent<Label>()!.Text);
        // Becoming collectable sets the label to zero whatever the last event wrote, the
        // placeholder included.
        window.canGetGift();
        Assert.Equal("00:00:00", window.Transform.Find(TQ_DailyBonusUI.RemainingTimePath)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void CollectingAGemDayAdvancesTheBonusAndPaysThroughTheRewardWindowWithTheVideo()
    {
        stage.User._gem = 10;

        // The hall moves the profile on to the next day when it hears of a collection; here the test does.
        EventManage.Manage.AddEventListener(EventKey.UpDateDailyBonus, _ => stage.User._dailyBonusId += 1);
        var window = stage.Open<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        window.canGetGift();
        window.show(true);
        var day1 = window.Items[0];
        stage.Press(day1, "Receive");

        Assert.Equal(GiftState.AlreadyGet, day1.giftState);
        // The listener has moved the profile on to day 2, yet that day stays waiting, because
        // collecting day 1 also uses up the permission canGetGift gave.
        Assert.Equal(GiftState.NotGet, window.Items[1].giftState);
        Assert.False(window.isCanGetGift);
        Assert.Contains((EventKey.UpDateDailyBonus, (object?)1), stage.Events);
        var reward = stage.Open<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
        Assert.True(reward.GameObject.ActiveSelf);
        // The test passes no amount itself, so the 50 comes from day 1 through the press. Added to
        // the 10 already held, it gives the final 60.
        Assert.Equal("50", reward.Transform.Find(TQ_GetDiamonds.GemnumPath)!.GetComponent<Label>()!.Text);
        Assert.True(reward.Transform.Find(TQ_GetDiamonds.WatchVideoPath)!.GetComponent<Button>()!.Interactable);

        stage.Press(reward, TQ_GetDiamonds.GetRewardPath);
        stage.Host.RunUntil(() => !window.GameObject.ActiveSelf, 300, "the bonus window closes once paid");
        Assert.Equal(60, stage.User._gem);
    }

    [Fact]
    public void DaysShowTheirRewardAndTheCloseButtonLeavesToTheHall()
    {
        var window = stage.Open<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        window.show(true);
        var day2 = window.Items[1];
        Assert.Equal("80", day2.Transform.Find("Award")!.GetComponent<Label>()!.Text);
        Assert.Equal("Gold/TQ_gem", day2.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite!.Name);
        var day3 = window.Items[2];
        // Day 3 gives a ball skin instead of gems, so it has no amount to show. The white tint
        // leaves the sprite's own colours unchanged.
        Assert.False(day3.Transform.Find("Award")!.GameObject.ActiveSelf);
        var skin = day3.Transform.Find("Icon")!.GetComponent<Image>()!;
        Assert.Equal("Ball/Sprite/TQ_Ball_3012", skin.Sprite!.Name);
        Assert.Equal(Color.White, skin.Color);
        Assert.Equal(2f, day3.Transform.Find("Icon")!.LocalScale.X);
        Assert.Equal(DailyBonusItem.SkinIconHeight, day3.Transform.Find("Icon")!.GetComponent<RectTransform>()!.AnchoredPosition.Y);

        var backs = new List<string>();
        // Registered before the press, because the back button calls it while closing; the single
        // entry shows that it ran once.
        WindowManage.Manage.addPreviousLayer(() => backs.Add("hall"));
        stage.Press(window, TQ_DailyBonusUI.BackPath);
        Assert.Equal(["hall"], backs);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Contains((EventKey.ReturnToTheHall, (object?)null), stage.Events);
    }
}
