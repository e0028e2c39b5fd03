/*
 * Checks when the red dots for the store, the achievements and the skills are due, as WindowManage
 * answers from the tables and the user's profile. Each case gets a new GameCanvas and a small set
 * of shop rows, changes gems, ownership or progress, and reads the matching property. The
 * properties are read again after a change, so they must follow the current state.
 */
using Ringfall.Achievements;
using Ringfall.Data;
using Ringfall.Play;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class RedDotTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the
    /// rows are filled in.
    /// </summary>
    private readonly GameCanvas game = new();

    public RedDotTests()
    {
        TableRows.Fill(
            new ShopData { id = 1, resource = 9001 },
            new ShopData { id = 2, resource = 9002 },
            new ShopData { id = 3, resource = 9003 },
            new ShopData { id = 4, resource = 9004 });
        // The propid lists shop ids, not resources: "1:2" leads through rows 1 and 2 to 9001 and
        // 9002.
        TableRows.Fill(
            new ShopSortData { id = 1, propid = "1:2", randomprice = 100 },
            new ShopSortData { id = 2, propid = "3:4", randomprice = 300 });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStoreGroupsListTheirItemsResourcesInOrder()
    {
        Assert.Equal([[9001, 9002], [9003, 9004]], WindowManage.Manage.ShopSortAry);
    }

    /// <summary>
    /// The gems must exceed the group's price: 101 against 100 shows the dot, 100 does not. Owning
    /// 9001, 9002 and 9004 still leaves 9003 as the first missing item, so the price is 300. With
    /// everything owned no amount shows it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 101, true)]
    [InlineData(new int[0], 100, false)]
    [InlineData(new[] { 9001, 9002 }, 301, true)]
    [InlineData(new[] { 9001, 9002 }, 300, false)]
    [InlineData(new[] { 9001, 9002, 9004 }, 301, true)]
    [InlineData(new[] { 9001, 9002, 9003, 9004 }, 999999, false)]
    public void TheStoreDotWeighsTheGemsAgainstTheGroupOfTheFirstItemNotOwned(int[] owned, int gems, bool shown)
    {
        foreach (var skin in owned)
        {
            game.User.addSkin(skin);
        }

        game.User.changeGem(gems);
        Assert.Equal(shown, WindowManage.Manage.isShowPlaint);
    }

    [Fact]
    public void TheAchievementDotShowsAReachedTaskUntilItsRewardIsCollected()
    {
        // The goal is the number inside param, here 5, so four games are not enough and the fifth
        // lights the dot.
        TableRows.Fill(new TaskData { id = 1, type = 101, param = "5 games", locfontname = "Games" });
        var tracker = TQ_AchievementManger.Instance;
        var windows = WindowManage.Manage;

        game.User.Task_GameNum = 4;
        Assert.False(windows.isShowAchievementpoint);

        game.User.Task_GameNum = 5;
        Assert.True(windows.isShowAchievementpoint);

        // The dictionary is keyed by the task's type (101), not by its id (1). The game count
        // stays at 5, so only the collecting puts the dot out.
        tracker.UpdataAchievement(tracker.UserAchieveMentDic[101]);
        Assert.False(windows.isShowAchievementpoint);
    }

    /// <summary>
    /// Here the exact price is enough, unlike for the store: 300 gems show the dot, 299 do not.
    /// Levels 6 and 7 never show it, even where a nextId is given.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 300, true)]
    [InlineData(5, 6, 299, false)]
    [InlineData(1, 2, 300, true)]
    [InlineData(6, 0, 999999, false)]
    [InlineData(7, 8, 999999, false)]
    public void TheSkillDotShowsAnAffordableUpgradeBelowTheTopLevel(int level, int nextId, int gems, bool shown)
    {
        TQ_SkillPropManage.Instance.Curskillpropdic[1] = new SkillPropData { id = 1, type = 1, consume = "1:300", Level = level, nextId = nextId };
        game.User.changeGem(gems);
        Assert.Equal(shown, WindowManage.Manage.isShowUpdataskillpoint);
    }
}
