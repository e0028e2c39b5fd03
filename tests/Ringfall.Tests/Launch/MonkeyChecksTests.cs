/*
 * Feeds MonkeyChecks hand-made frames and reads back what it reports. A test shows or hides
 * windows on a RewardStage, changes the gems as a payment would, and calls AfterFrame with a time
 * in seconds and whether anything can be pressed. Violations then holds the reports, and Windows
 * the number of openings by window name.
 */
using Ringfall.Data;
using Ringfall.Launch;
using Ringfall.Rewards;
using Ringfall.Tests.Rewards;
using Ringfall.Windows;

namespace Ringfall.Tests.Launch;

[Collection("World")]
public sealed class MonkeyChecksTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order before the constructor body, so the stage exists before the
    /// checks are made and the window is opened on it.
    /// </summary>
    private readonly RewardStage stage = new();
    private readonly MonkeyChecks checks = new();
    private TQ_GetDiamonds window;

    public MonkeyChecksTests() => window = stage.Open<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ASecondPaymentInOneOpeningOfARewardWindowIsReportedAndEachOpeningIsCounted()
    {
        stage.User.changeGem(100);
        // Two proper openings first, each paying 30 once: the gems go from 100 to 130 to 160 with
        // nothing reported.
        for (var opening = 0; opening < 2; opening++)
        {
            window.show(30, null, true);
            checks.AfterFrame(0, pressable: true);
            stage.User.changeGem(stage.User._gem + 30);
            checks.AfterFrame(0.1, pressable: true);
            Assert.Empty(checks.Violations);
            window.GameObject.SetActive(false);
            // This look finds the window closed, which ends the opening before the next one pays.
            checks.AfterFrame(0.2, pressable: true);
        }

        window.show(30, null, true);
        checks.AfterFrame(0, pressable: true);
        stage.User.changeGem(stage.User._gem + 30);
        checks.AfterFrame(0.1, pressable: true);
        // The gems go from 190 to 220 with the window still open, which makes this the second
        // payment of one opening.
        stage.User.changeGem(stage.User._gem + 30);
        checks.AfterFrame(0.2, pressable: true);

        Assert.Equal(["TQ_GetDiamonds paid or charged twice in one opening"], checks.Violations);
        Assert.Equal(3, checks.Windows["TQ_GetDiamonds"]);
    }

    [Fact]
    public void AWindowClosedAndShownAgainBetweenTwoLooksIsANewOpening()
    {
        // A long frame can end one reward's closing and show the next reward in the same frame.
        stage.User.changeGem(100);
        window.show(30, null, true);
        checks.AfterFrame(0, pressable: true);
        stage.User.changeGem(stage.User._gem + 30);
        checks.AfterFrame(0.1, pressable: true);
        window.GameObject.SetActive(false);
        // No AfterFrame runs between hiding and showing, so the checks see an active window at
        // both looks and must still tell the openings apart; otherwise the second 30 would count
        // as paid twice.
        window.show(30, null, true);
        stage.User.changeGem(stage.User._gem + 30);
        checks.AfterFrame(0.2, pressable: true);

        Assert.Empty(checks.Violations);
        Assert.Equal(2, checks.Windows["TQ_GetDiamonds"]);
    }

    [Fact]
    public void APaymentCountsAgainstTheWindowOnTopNotTheOneBeneathIt()
    {
        var bonus = stage.Open<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        // Stays open beneath both rewards; were the payments counted against it, two in its one
        // opening would be reported.
        bonus.GameObject.SetActive(true);
        for (var reward = 0; reward < 2; reward++)
        {
            window = stage.Open<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
            window.show(30, null, true);
            checks.AfterFrame(0, pressable: true);
            stage.User.changeGem(stage.User._gem + 30);
            checks.AfterFrame(0.1, pressable: true);
            window.GameObject.SetActive(false);
            checks.AfterFrame(0.2, pressable: true);
        }

        Assert.Empty(checks.Violations);
        Assert.Equal((1, 2), (checks.Windows["TQ_DailyBonusUI"], checks.Windows["TQ_GetDiamonds"]));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AWindowLeftWithNothingToPressForAMinuteIsReported(bool pressable, int violations)
    {
        window.show(30, null, true);
        // Looks once a second from 0 to 61, just past the minute, with the same window open
        // throughout.
        for (var second = 0; second <= 61; second++)
        {
            checks.AfterFrame(second, pressable);
        }

        Assert.Equal(violations, checks.Violations.Count);
    }

    [Fact]
    public void GemsOutOfRangeANegativeCounterAndAProfileThatReadsBackOtherwiseAreReported()
    {
        var user = stage.User;
        // A sound profile must pass all three checks first, so the later reports come from the
        // changes below alone.
        user.saveData();
        checks.ProfileSaved();
        checks.CheckCounters();
        checks.AfterFrame(0, pressable: true);
        Assert.Empty(checks.Violations);

        user.UserDic["GameNum"] = "-3";
        checks.CheckCounters();
        user.UserDic["_gem"] = "1000000";
        checks.AfterFrame(0.1, pressable: true);
        // The stored text now says GameNum 1 while memory still holds -3, so reading it back gives
        // a different profile.
        Engine.World.Current.Store.SetString(TQ_User.allData, "GameNum#1,");
        checks.ProfileSaved();

        Assert.Equal(
            ["profile value GameNum at -3", "gems at 1000000", "the saved profile reads back different from the one in memory"],
            checks.Violations);
    }
}
