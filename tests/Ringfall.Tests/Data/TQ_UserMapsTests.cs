/*
 * Checks the int-to-int maps a profile keeps as text, where each entry is written as key*value
 * followed by an exclamation mark. The tests set the text or the map and compare it with the other
 * form. The achievement map is parsed on each read, while the skill map is parsed once and cached,
 * so changes to the text reach them differently.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class TQ_UserMapsTests
{
    private readonly MemoryKeyValueStore store = new();

    [Fact]
    public void SaveAchievementEncodesInMapOrderAndParsesBack()
    {
        var user = FreshProfile.Load(store);
        // The keys are out of order and one is negative, so sorting the entries or mishandling the
        // minus sign would show in the text.
        var map = new Dictionary<int, int> { [12] = 1, [11] = 0, [-3] = 7 };

        user.SaveAchievement(map);

        Assert.Equal("12*1!11*0!-3*7!", user.Achievements);
        Assert.Equal(map, user.CreatAchievementDic());
        // Comparing as lists also checks the order of the entries, which the dictionary comparison
        // above ignores.
        Assert.Equal(map.ToList(), user.UseAchievementDic.ToList());
        // SaveAchievement only updates the profile in memory; it does not write to the store.
        Assert.False(FreshProfile.Stored().ContainsKey("Achievements"));
    }

    /// <summary>
    /// An entry counts only when closed by its exclamation mark, so "12*1" at the end is lost.
    /// Pieces without a numeric key and a value are skipped, and for a repeated key the first value
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("11*0!12*1!", "11:0 12:1")]
    [InlineData("11*0!12*1", "11:0")]
    [InlineData("11*0!!12*1!", "11:0 12:1")]
    [InlineData("11*0!x*1!13!14*2!", "11:0 14:2")]
    [InlineData("11*0!11*5!", "11:0")]
    [InlineData("", "")]
    public void IntMapTextParsesItsWholeEntries(string text, string expected)
    {
        var user = FreshProfile.Load(store);
        user.Achievements = text;

        Assert.Equal(expected, string.Join(" ", user.CreatAchievementDic().Select(e => $"{e.Key}:{e.Value}")));
    }

    [Fact]
    public void UseAchievementDicIsParsedAnewOnEveryRead()
    {
        var user = FreshProfile.Load(store);
        user.Achievements = "1*0!";
        // This changes a dictionary that is thrown away at once; the text still says 0.
        user.UseAchievementDic[1] = 1;

        Assert.Equal(0, user.UseAchievementDic[1]);
        user.Achievements = "1*1!";
        Assert.Equal(1, user.UseAchievementDic[1]);
    }

    [Fact]
    public void SkillMapIsParsedOnceAndWritingReencodesTheText()
    {
        var user = FreshProfile.Load(store);
        user.SkillPropStr = "101*1!201*2!";

        var cached = user.SkillpropCacheDic;
        // Clearing the text does not touch the cached map. Only assigning a new map rewrites the
        // text.
        user.SkillPropStr = "";

        Assert.Same(cached, user.SkillpropCacheDic);
        Assert.Equal(2, cached[201]);
        user.SkillpropCacheDic = new Dictionary<int, int> { [102] = 2, [301] = 1 };
        Assert.Equal("102*2!301*1!", user.SkillPropStr);
    }

    [Fact]
    public void UpdateWatchVediotimeChangesOnlyKnownGoods()
    {
        var user = FreshProfile.Load(store);
        user.WatchVedioSkinStr = "5001*1!";

        user.UpdateWatchVediotime(5001, 3);
        user.UpdateWatchVediotime(5002, 1);

        Assert.Equal("5001*3!", user.WatchVedioSkinStr);
        Assert.Equal(3, user.WatchVedioSkinDic[5001]);
        Assert.False(user.WatchVedioSkinDic.ContainsKey(5002));
    }
}
