/*
 * Pins the exact category, action and label that GA_Ctrl operations send. The constructor starts
 * analytics, a test calls the operation, and data.Events() flushes and reads the result back from
 * disk, so the whole path to the file is covered. The remaining tests cover number formatting,
 * empty strings and the operations that send nothing.
 */
using System.Globalization;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

[Collection("World")]
public sealed class GA_CtrlTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case reads a folder holding only its
    /// own events.
    /// </summary>
    private readonly AnalyticsFolder data = new();

    /// <summary>
    /// Without this start the events would be dropped and the expected lists would come back empty.
    /// </summary>
    public GA_CtrlTests() => data.Start();

    /// <summary>
    /// Each row holds the category, the call, the expected action and the expected label. An
    /// argument may end up in the action, the label or both: click_SkinUse(3004) gives SkinUse3004
    /// and 3004, while UpdateSkillLevel(8, "2") puts the second argument in the action and the
    /// first in the label. Joined values use "&amp;", not always in argument order:
    /// firstBuySkin(12, 2) gives "2&amp;12". Floats are cut to seven significant digits, so
    /// 12.3456789 becomes 12.34568. The strings are compared exactly, odd spellings included.
    /// </summary>
    public static TheoryData<string, Action, string, string> Sent => new()
    {
        { "Umeng", () => GA_Ctrl.IsRewardADRequested(false), "IsRewardADRequested", "False" },
        { "Umeng", () => GA_Ctrl.IsFullVedioADRequested(true), "IsFullVedioADRequested", "True" },
        { "Umeng", () => GA_Ctrl.IsinsterADRequested(false), "IsinsterADRequested", "False" },
        { "Umeng", () => GA_Ctrl.RewardCount("taskview", true), "taskview", "True" },
        { "Umeng", GA_Ctrl.click_Skin, "HomeScreenClick", "Shop" },
        { "Umeng", GA_Ctrl.click_Set, "HomeScreenClick", "Set" },
        { "Umeng", () => GA_Ctrl.click_Signin(true), "HomeScreenSigninTrue", "True" },
        { "Umeng", () => GA_Ctrl.click_Mode("Endless"), "ClearingScreenModeEndless", "Endless" },
        { "Umeng", () => GA_Ctrl.click_Gift("2"), "GiftScreenGift2", "2" },
        { "Umeng", () => GA_Ctrl.FirstGamePlayNumber(-3), "FirstGamePlayNumber", "-3" },
        { "Umeng", () => GA_Ctrl.PlayFirstHomeScreen(1.5f), "FirstHomeScreen", "1.5" },
        { "Umeng", () => GA_Ctrl.PlayFirstHomeScreen(0.1f), "FirstHomeScreen", "0.1" },
        { "Umeng", () => GA_Ctrl.PlayFirstHomeScreen(12.3456789f), "FirstHomeScreen", "12.34568" },
        { "Umeng", () => GA_Ctrl.click_SkinBuy(3001, false), "SkinBuy3001", "False" },
        { "Umeng", () => GA_Ctrl.EndlessLevelPlayTimeORHitScore(35, 120), "EndlessLevelTime", "35&120" },
        { "Umeng", GA_Ctrl.Fuhuo_ContinueClick, "ReviveScreenClick", "ContinueClick" },
        { "Umeng", GA_Ctrl.Fuhuo_VideoWatchClick, "ReviveScreenClick", "ReviveWatchClick" },
        { "Umeng", GA_Ctrl.JieSuan_GiftClick, "ClearingScreenClick", "GiftClick" },
        { "Umeng", GA_Ctrl.JieSuan_GoHomeClick, "ClearingScreenClick", "GoHomeClick" },
        { "Umeng", GA_Ctrl.JieSuan_RestarClick, "ClearingScreenClick", "RestarClick" },
        { "Umeng", () => GA_Ctrl.PlayerCount("Level", 7), "PlayerCountLevel", "7" },
        { "Umeng", GA_Ctrl.OpenGame, "OpenGame", "OpenGame" },
        { "Umeng", GA_Ctrl.EnterGame, "EnterGameFist", "EnterGameFist" },
        { "Umeng", () => GA_Ctrl.Level(4, true), "Level", "4&True" },
        { "Umeng", () => GA_Ctrl.Turn_VideoLoaded(false), "TurnScreenVideoLoadedFalse", "False" },
        { "GiftScreen", GA_Ctrl.Gift_VideoWatchClick, "Click", "VideoWatchClick" },
        { "Umeng", () => GA_Ctrl.click_SkinUse(3004), "SkinUse3004", "3004" },
        { "Umeng", GA_Ctrl.EntryClearingScreen, "EntryClearingScreen", "EntryClearingScreen" },
        { "Umeng", GA_Ctrl.Resurrectiontimes, "Resurrectiontimes", "Resurrectiontimes" },
        { "Umeng", GA_Ctrl.EndlessRound, "entryendlessround", "entryendlessround" },
        { "Umeng", GA_Ctrl.EndlessDie, "EndlessDie", "EndlessDie" },
        { "Umeng", () => GA_Ctrl.ShowInterAd("Clearing"), "ineterstial_type", "Clearing" },
        { "Umeng", () => GA_Ctrl.ShowRewardAd("Revive"), "rvvideo_type", "Revive" },
        { "Umeng", GA_Ctrl.UsePushSkin, "getunclockskin", "getunclockskin" },
        { "Umeng", () => GA_Ctrl.UpdateSkillLevel(8, "2"), "UpdateSkill2", "8" },
        { "Umeng", () => GA_Ctrl.UpdateSkillMaxLevel(3), "UpdateSkillMaxLevel3", "3" },
        { "Umeng", () => GA_Ctrl.firstArriveview("fastoreview", 42), "firstArriveview", "fastoreview&42" },
        { "Umeng", () => GA_Ctrl.firstBuySkin(12, 2), "firstBuySkin", "2&12" },
        { "Umeng", () => GA_Ctrl.ClearanceNum(5, "die"), "ClearanceNum", "5&die" },
        { "Umeng", () => GA_Ctrl.StageBrickpass(5, 17), "StageBrickpass", "5&17" },
        { "Umeng", () => GA_Ctrl.EndlessBrickpass(33), "EndlessBrickpass", "33" },
        { "Umeng", () => GA_Ctrl.OnlineTime(600), "gameOnlineTime", "600" },
        { "Umeng", () => GA_Ctrl.Gemconsume("Revive", 50), "GemconsumeRevive", "50" },
    };

    public void Dispose() => data.Dispose();

    [Theory]
    [MemberData(nameof(Sent))]
    public void EachOperationSendsItsExactEvent(string category, Action operation, string action, string label)
    {
        operation();
        // Comparing the whole list also fails an operation that sends a second event.
        Assert.Equal([(category, action, label)], data.Events());
    }

    [Fact]
    public void NumbersIgnoreTheUserCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a label that followed the current culture
        // would read "2,25".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            GA_Ctrl.PlayFirstHomeScreen(2.25f);
            GA_Ctrl.FirstGamePlayNumber(-1234567);
        }
        finally
        {
            // Restored even on failure, so that later code on this thread does not format in
            // German.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["2.25", "-1234567"], data.Events().Select(e => e.Label));
    }

    [Fact]
    public void AnEmptyStringIsDroppedWithTheLoggedError()
    {
        // The empty string lands in different parts: ShowRewardAd and click_Mode pass it as the
        // label, RewardCount as the action. Any one empty part is enough to drop the event.
        GA_Ctrl.ShowRewardAd("");
        GA_Ctrl.RewardCount("", true);
        GA_Ctrl.click_Mode("");
        Assert.Empty(data.Events());
        Assert.Equal(3, data.LogLines.Lines.Count(l => l.Message == "PostEvent parameter have null"));
    }

    [Fact]
    public void TheSilentOperationsSendNothing()
    {
        // Analytics is running here, so the empty list shows that these calls send nothing, not
        // that their events were dropped for want of a start.
        GA_Ctrl.BannerADshow();
        GA_Ctrl.click_Challenge(1, true);
        GA_Ctrl.click_Evaluationpage_Yes(10, 200);
        GA_Ctrl.IsRewardADVideoRewarded(true);
        Assert.Empty(data.Events());
    }
}
