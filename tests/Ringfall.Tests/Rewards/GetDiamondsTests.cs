/*
 * Exercises the gem offer window from opening to callback: the gems paid, the events raised, the
 * canvas render mode and the closing. The constructor opens the window on a new RewardStage, and
 * tests then call show with an amount, a callback and a flag for the video. Payment, closing clip,
 * counter and callback end on different frames, so the tests step the host between checks. They
 * read the outcome from the user's balance, the stage's event log and the answers gathered in
 * heard.
 */
using Ringfall.Core;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using Ringfall.Tests.Support;
using Ringfall.Windows;

namespace Ringfall.Tests.Rewards;

/// <summary>
/// The stage works on process-wide singletons, and xUnit runs the tests of one collection one after
/// another, so they can't disturb each other's world.
/// </summary>
[Collection("World")]
public sealed class GetDiamondsTests : IDisposable
{
    private readonly RewardStage stage = new();
    /// <summary>
    /// One entry per callback, holding the flag it was given: the length shows how often the caller
    /// was told, the value whether the video paid.
    /// </summary>
    private readonly List<bool> heard = [];
    private readonly TQ_GetDiamonds window;

    public GetDiamondsTests() => window = stage.Open<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TakingPaysTheOfferClosesAtOnceAndTellsTheCallerFalseOnceTheCounterHasCounted()
    {
        stage.User._gem = 100;
        window.show(30, heard.Add, true);
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, stage.MainCanvas.RenderMode);
        // Index 0 matters: stopping the ball has to be the first recorded event of the opening.
        Assert.Equal((EventKey.ChangeBallState, (object?)false), stage.Events[0]);
        Assert.Equal("30", Gemnum);
        stage.Host.RunFor(0.5);

        // Press steps one frame with the pointer down and one with it up, so the checks below see
        // the window just after the click: paid, but not yet closed.
        stage.Press(window, TQ_GetDiamonds.GetRewardPath);
        Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, stage.MainCanvas.RenderMode);
        Assert.Equal(130, stage.User._gem);
        stage.Host.RunUntil(() => !window.GameObject.ActiveSelf, 120, "the closing clip ends");
        // The window is already gone while the caller has heard nothing, which ties the callback
        // to the gem counter's end and not to the closing clip.
        Assert.Empty(heard);
        Assert.Equal((EventKey.ChangeBallState, (object?)true), stage.Events[^1]);

        stage.Host.RunUntil(() => heard.Count > 0, 300, "the counter finishes");
        Assert.Equal([false], heard);
        Assert.Equal("130", Ringfall.Play.TQ_GemManage.Instance.ShownText);
    }

    [Fact]
    public void PressesOnCollectInOneFrameAndDuringTheClosingClipPayAndCallBackOncePerOpening()
    {
        stage.User._gem = 50;
        for (var opening = 1; opening <= 2; opening++)
        {
            window.show(50, heard.Add, true);
            stage.Host.RunFor(0.5);

            Presses.Burst(stage.Host, window, TQ_GetDiamonds.GetRewardPath, 4);
            // Keeps pressing while the closing clip plays. The limit of 120 frames lets a window
            // that stays open fail the assertion below instead of looping forever.
            for (var frame = 0; frame < 120 && window.GameObject.ActiveSelf; frame++)
            {
                Presses.Burst(stage.Host, window, TQ_GetDiamonds.GetRewardPath, 1);
            }

            Assert.False(window.GameObject.ActiveSelf);

            stage.Host.RunUntil(() => heard.Count == opening, 300, "the counter finishes");
            // A further second gives a late second payment or callback time to turn up before the
            // totals are checked.
            stage.Host.RunFor(1);
            // The balance goes from 50 to 100 after the first opening and 150 after the second;
            // the second round also shows that the guard against repeats is lifted by show.
            Assert.Equal(50 + (50 * opening), stage.User._gem);
            Assert.Equal(opening, heard.Count);
        }
    }

    [Fact]
    public void CollectAskedForTwiceOutsideItsButtonPaysOnceAnOpening()
    {
        stage.User._gem = 10;
        window.show(20, heard.Add, true);
        // Calling the handler directly bypasses the button, so the window itself must ignore the
        // repeat: 10 + 20 gives 30, not 50.
        window.callback_getreward();
        window.callback_getreward();
        Assert.Equal(30, stage.User._gem);
    }

    [Fact]
    public void AWatchedVideoCountsTheOfferUpToTwiceItPaysTwiceItAndTellsTheCallerTrue()
    {
        stage.User._gem = 0;
        window.show(30, heard.Add, true);
        stage.Press(window, TQ_GetDiamonds.WatchVideoPath);
        Assert.Equal(1, stage.User.WatchVedioTime);
        Assert.Contains((EventKey.Fireworks, (object?)true), stage.Events);

        var shown = new List<int>();
        stage.Host.RunUntil(() =>
        {
            shown.Add(int.Parse(Gemnum, System.Globalization.CultureInfo.InvariantCulture));
            return shown[^1] == 60;
        }, 60, "the window counts to 60");
        // Equality with the sorted copy means the number doesn't step back; repeated values are
        // allowed. The count below includes those repeats, so it bounds the length of the
        // count-up, not the distinct numbers shown.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown.Count, 20, 30);
        // The label has reached 60 while the balance is still 0, so a watched video pays only
        // after the count-up.
        Assert.Equal(0, stage.User._gem);

        stage.Host.RunUntil(() => heard.Count > 0, 300, "the counter pays");
        Assert.Equal([true], heard);
        Assert.Equal(60, stage.User._gem);
        stage.Host.RunUntil(() => !window.GameObject.ActiveSelf, 120, "the window closes");
        Assert.Equal(60, stage.User._gem);
        Assert.Contains((EventKey.Fireworks, (object?)false), stage.Events);
    }

    [Fact]
    public void FailedVideosGiveTwoSilentRetriesThenTheNoticeAndABreakOffResetsTheCount()
    {
        window.show(30, heard.Add, true);
        var notice = window.Transform.Find(TQ_GetDiamonds.FaildPath)!;
        var retry = window.Transform.Find(TQ_GetDiamonds.TryTipPath)!.GameObject;
        var offer = window.Transform.Find(TQ_GetDiamonds.CtrlViewPath)!.GameObject;
        var video = window.Transform.Find(TQ_GetDiamonds.WatchVideoPath)!.GetComponent<Button>()!;
        var shownNotice = new List<bool>();
        // The notice stays hidden for two failures and appears on the third, while each failure
        // swaps the offer for the retry tip and leaves the video button usable.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            window.onResulit_Reward("False");
            shownNotice.Add(notice.GameObject.ActiveSelf);
            Assert.True(retry.ActiveSelf);
            Assert.False(offer.ActiveSelf);
            Assert.True(video.Interactable);
        }

        Assert.Equal([false, false, true], shownNotice);
        Assert.Equal("Tips_13", notice.GetComponent<LocalizedLabel>()!.Term);

        window.onResulit_Reward("Reneging");
        Assert.Equal("Tips_11", notice.GetComponent<LocalizedLabel>()!.Term);
        Assert.Equal(TQ_GetDiamonds.DefaultReconnecttimes, window.Reconnecttimes);
        Assert.True(offer.ActiveSelf);
        Assert.False(retry.ActiveSelf);
        Assert.Empty(heard);
    }

    [Fact]
    public void WithoutACallbackOrTheVideoTheGemsArePaidAndTheWindowStillCloses()
    {
        stage.User._gem = 5;
        window.show(12, null, false);
        Assert.False(window.Transform.Find(TQ_GetDiamonds.WatchVideoPath)!.GetComponent<Button>()!.Interactable);
        stage.Press(window, TQ_GetDiamonds.GetRewardPath);
        // With no callback to wait for, a fixed three seconds covers payment and closing.
        stage.Host.RunFor(3);
        Assert.Equal(17, stage.User._gem);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, stage.MainCanvas.RenderMode);
    }

    private string Gemnum => window.Transform.Find(TQ_GetDiamonds.GemnumPath)!.GetComponent<Label>()!.Text;
}
