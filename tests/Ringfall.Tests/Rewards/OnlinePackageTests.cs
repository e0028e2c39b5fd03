/*
 * Exercises the online package button from the outside: it sets the user's package id and due
 * time, shows the button, and reads back its label, gift and placement. User.Now is pinned to
 * Noon, so the wait left is simply PackageTime minus Noon until the host runs frames. setshow
 * picks between counting down and ready from that state, so id and time have to be written before
 * it is called. Collecting goes on to the reward window and to the UpDatePackage event, which the
 * stage logs.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Tests.Rewards;

/// <summary>
/// Shares one xUnit collection with the other tests that use Engine.World.Current, so they do not
/// run in parallel and replace each other's world.
/// </summary>
[Collection("World")]
public sealed class OnlinePackageTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
    private readonly RewardStage stage = new();
    private readonly TQ_OnlinePackageManager packages;

    public OnlinePackageTests()
    {
        // The stage field is built before this body, so the tables are loaded by now; the clock is
        // pinned before init so that times read from it are Noon.
        stage.User.Now = () => Noon;
        packages = TQ_OnlinePackageManager.Mnager;
        packages.init();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// 3725 seconds is 1 h 2 min 5 s: the short text drops the hour and gives "2:5", the clock text
    /// "01:02:05". A full day, 86400, is the first value both refuse.
    /// </summary>
    [Theory]
    [InlineData(65, "1:5", "00:01:05")]
    [InlineData(59, "0:59", "00:00:59")]
    [InlineData(3725, "2:5", "01:02:05")]
    [InlineData(86399, "59:59", "23:59:59")]
    [InlineData(86400, "xxxxxx", "xxxxxx")]
    public void TheCountdownTextsDropHoursAndLeadingZerosOrShowAllThreeParts(int seconds, string shortText, string clockText)
    {
        Assert.Equal(shortText, CountdownText.Short(seconds));
        Assert.Equal(clockText, CountdownText.Clock(seconds));
        packages.setshow(true, RectDir.Right);
        packages.upDateTimeShow(seconds);
        Assert.Equal(shortText, packages.PackageTimeText!.Text);
        Assert.False(packages.PackageButton!.Interactable);
    }

    [Fact]
    public void APastTimeMakesTheButtonReadyAtOnceWithADrawnAmount()
    {
        stage.User._packageId = 1;
        // Five minutes before the pinned Now, so the wait is already over when setshow looks.
        stage.User.PackageTime = DateTimeText.Write(Noon.AddMinutes(-5));
        packages.setshow(true, RectDir.Right);
        Assert.True(packages.GiftGo!.ActiveSelf);
        Assert.False(packages.PackageTimeText!.GameObject.ActiveSelf);
        Assert.True(packages.PackageButton!.Interactable);
        Assert.StartsWith("+", packages.GiftGem!.Text);
        // Cuts off the plus before parsing; package 1 draws 10 to 20, while package 2 below pays
        // 15 to 30.
        Assert.InRange(int.Parse(packages.GiftGem.Text[1..], System.Globalization.CultureInfo.InvariantCulture), 10, 20);
    }

    [Fact]
    public void CollectingAPackageWaitsTheRecordsTimeForTheNextAndPaysThroughTheRewardWindow()
    {
        stage.User._packageId = 2;
        // Due exactly now: zero time left already counts as ready, or the press below would
        // collect nothing.
        stage.User.PackageTime = DateTimeText.Write(Noon);
        packages.setshow(true, RectDir.LeftTop);
        stage.Press(packages, TQ_OnlinePackageManager.ButtonPath);

        // The event carries the id just collected, 2, although the user has moved on to 3; the
        // cast gives the tuple the log's object? payload type.
        Assert.Contains((EventKey.UpDatePackage, (object?)2), stage.Events);
        Assert.Equal(3, stage.User._packageId);
        Assert.Equal(DateTimeText.Write(Noon.AddSeconds(180)), stage.User.PackageTime);
        Assert.Equal("2:59", packages.PackageTimeText!.Text);
        Assert.False(packages.PackageButton!.Interactable);
        var reward = stage.Open<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
        Assert.True(reward.GameObject.ActiveSelf);
        Assert.InRange(reward.Diamondsnum, 15, 30);
        Assert.True(reward.Transform.Find(TQ_GetDiamonds.WatchVideoPath)!.GetComponent<Button>()!.Interactable);

        // The reward window hides the button; shown again, it counts on in game time.
        packages.setshow(true, RectDir.Default);
        // User.Now stands still, so only the frames run here can take the text from 2:59 to 2:57.
        stage.Host.RunFor(2.5);
        Assert.Equal("2:57", packages.PackageTimeText.Text);
    }

    [Fact]
    public void AfterTheDaysLastPackageTheButtonIsGoneUntilTheNextDaysFirst()
    {
        stage.User._packageId = 6;
        stage.User.PackageTime = DateTimeText.Write(Noon);
        packages.setshow(true, RectDir.Right);
        // Calls the result handler directly with "True" instead of pressing the button, which
        // moves the id from 6 to 7, past the last package.
        packages.onResulit_GetPackage("True");
        Assert.Equal(7, stage.User._packageId);
        var button = packages.Transform.Find(TQ_OnlinePackageManager.ButtonPath)!.GameObject;
        Assert.False(button.ActiveSelf);

        // The next day starts again from the first package: the button comes back, counting down the running wait.
        stage.User._packageId = 1;
        // Only the id was put back, so PackageTime still holds the wait that collecting package 6
        // started.
        packages.setshow(true, RectDir.Right);
        Assert.True(button.ActiveSelf);
        Assert.Equal("19:59", packages.PackageTimeText!.Text);
    }

    [Theory]
    [InlineData(RectDir.LeftTop, 0f, 1f, 70f, -70f)]
    [InlineData(RectDir.Right, 1f, 0f, -80f, 650f)]
    public void ThePlacementsAndDefaultKeepsTheLastOne(RectDir dir, float anchorX, float anchorY, float x, float y)
    {
        var rect = packages.Transform.Find(TQ_OnlinePackageManager.ButtonPath)!.GetComponent<RectTransform>()!;
        packages.setshow(true, dir);
        // Hides with Default between the two showings, which proves that neither hiding nor
        // Default overwrites the remembered direction.
        packages.setshow(false, RectDir.Default);
        Assert.False(packages.GameObject.ActiveSelf);
        packages.setshow(true, RectDir.Default);
        Assert.Equal(dir, packages.Origindir);
        Assert.Equal(new Vector2(anchorX, anchorY), rect.AnchorMin);
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }
}
