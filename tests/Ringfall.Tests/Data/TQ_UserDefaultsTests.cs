/*
 * Checks what a profile answers when nothing is stored for it: the default of each listed
 * property, the values derived from those defaults, and the starter lists and maps. Each test
 * loads a profile over an empty in-memory store through FreshProfile and reads it by property name
 * or directly. The results are compared with the text held in UserDic and, after a save, with the
 * stored text, so a default has to agree in all three places.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

/// <summary>
/// FreshProfile.Stored() takes no store argument and so relies on process-wide state. Test classes
/// in one xUnit collection do not run in parallel with each other, which keeps that state from
/// being swapped in the middle of a test.
/// </summary>
[Collection("World")]
public sealed class TQ_UserDefaultsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each row starts with an
    /// empty store.
    /// </summary>
    private readonly MemoryKeyValueStore store = new();

    /// <summary>
    /// Property and key are separate columns because they differ in two rows:
    /// ContinuityPasslayernum is kept under ContinuityPassTime, and FractureHitlayernum under
    /// FractureHitTime.
    /// </summary>
    [Theory]
    [InlineData("_gem", "_gem", "0")]
    [InlineData("_arenaLevel", "_arenaLevel", "1")]
    [InlineData("StageMaxScore", "StageMaxScore", "0")]
    [InlineData("EndlessScore", "EndlessScore", "0")]
    [InlineData("PreviousRecord", "PreviousRecord", "0")]
    [InlineData("RefreshRecord", "RefreshRecord", "0")]
    [InlineData("AchiScore", "AchiScore", "0")]
    [InlineData("SinglePassMaxNum", "SinglePassMaxNum", "0")]
    [InlineData("GameNum", "GameNum", "0")]
    [InlineData("GameNum_Less", "GameNum_Less", "0")]
    [InlineData("GameNum_Level", "GameNum_Level", "0")]
    [InlineData("Task_GameNum", "Task_GameNum", "0")]
    [InlineData("_gameIntervalNum", "_gameIntervalNum", "0")]
    [InlineData("RiseAgainCount", "RiseAgainCount", "0")]
    [InlineData("ThroughObstacles", "ThroughObstacles", "0")]
    [InlineData("ContinuityPasslayernum", "ContinuityPassTime", "0")]
    [InlineData("BreakDownlayernum", "BreakDownlayernum", "0")]
    [InlineData("FractureHitlayernum", "FractureHitTime", "0")]
    [InlineData("TurnTime", "TurnTime", "0")]
    [InlineData("WatchVedioTime", "WatchVedioTime", "0")]
    [InlineData("DailyCheckpointNum", "DailyCheckpointNum", "0")]
    [InlineData("DailyEndlessNum", "DailyEndlessNum", "0")]
    [InlineData("DailyGetGemNum", "DailyGetGemNum", "0")]
    [InlineData("DailyReleaseEnergyNum", "DailyReleaseEnergyNum", "0")]
    [InlineData("DailyWatchVedioNum", "DailyWatchVedioNum", "0")]
    [InlineData("DailyChangeSkinNum", "DailyChangeSkinNum", "0")]
    [InlineData("LoginDays", "LoginDays", "0")]
    [InlineData("loginTime", "loginTime", "")]
    [InlineData("firstLogin", "firstLogin", "0")]
    [InlineData("_ToDayIsShowPraise", "_ToDayIsShowPraise", "1000")]
    [InlineData("_firstDieForEveryDay", "_firstDieForEveryDay", "0")]
    [InlineData("_refreshRecordForEveryDay", "_refreshRecordForEveryDay", "0")]
    [InlineData("_refusedToNumber", "_refusedToNumber", "0")]
    [InlineData("DailyBonusTime", "DailyBonusTime", "")]
    [InlineData("_dailyBonusId", "_dailyBonusId", "1")]
    [InlineData("PackageTime", "PackageTime", "")]
    [InlineData("_packageId", "_packageId", "0")]
    [InlineData("_taskId", "_taskId", "1")]
    [InlineData("_useSkin", "_useSkin", "3001")]
    [InlineData("skins", "skins", "3001")]
    [InlineData("_useTrailings", "_useTrailings", "3001")]
    [InlineData("trailings", "trailings", "3001")]
    [InlineData("_useImprints", "_useImprints", "3001")]
    [InlineData("imprints", "imprints", "3001")]
    [InlineData("_Operate", "_Operate", "5")]
    [InlineData("UserLanguage", "UserLanguage", "")]
    [InlineData("Achievements", "Achievements", "")]
    [InlineData("SkillPropStr", "SkillPropStr", "")]
    [InlineData("WatchVedioSkinStr", "WatchVedioSkinStr", "")]
    public void FirstReadAnswersTheDefaultAndKeepsItForTheNextSave(string property, string key, string defaultText)
    {
        var user = FreshProfile.Load(store);

        var value = FreshProfile.Read(user, property);
        user.saveData();

        // The value may be a number or a string. The invariant conversion brings both to one text
        // form, so 3001 compares as "3001" and an empty string stays empty.
        Assert.Equal(defaultText, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(defaultText, user.UserDic[key]);
        Assert.Equal(defaultText, FreshProfile.Stored()[key]);
    }

    /// <summary>
    /// The bools follow the raw defaults: a raw 0 reads as true, while _ToDayIsShowPraise starts at
    /// 1000 and therefore reads as false.
    /// </summary>
    [Theory]
    [InlineData("isFirstLogin", true)]
    [InlineData("ToDayIsShowPraise", false)]
    [InlineData("firstDieForEveryDay", true)]
    [InlineData("refreshRecordForEveryDay", true)]
    [InlineData("Operate", 5)]
    public void DerivedValuesOfAFreshProfile(string property, object expected)
    {
        Assert.Equal(expected, FreshProfile.Read(FreshProfile.Load(store), property));
    }

    [Fact]
    public void FreshProfileOwnsTheStarterGoodsAndNoMaps()
    {
        var user = FreshProfile.Load(store);

        Assert.Equal([3001], user.UserSkinArray);
        Assert.Equal([3001], user.UserTrailingArray);
        Assert.Equal([3001], user.UserImprintsArray);
        Assert.Empty(user.UseAchievementDic);
        Assert.Empty(user.SkillpropCacheDic);
        Assert.Empty(user.WatchVedioSkinDic);
    }

    [Fact]
    public void NonNumericIntegerTextReadsAsTheDefault()
    {
        var user = FreshProfile.Load(store);
        // Writing to the dictionary bypasses the property setter, so the getter itself has to cope
        // with text that is not a number.
        user.UserDic["_arenaLevel"] = "seven";

        Assert.Equal(1, user._arenaLevel);
        // Reading also repairs the entry: "seven" has been replaced by the default "1". This check
        // must come after the read above.
        Assert.Equal("1", user.UserDic["_arenaLevel"]);
    }
}
