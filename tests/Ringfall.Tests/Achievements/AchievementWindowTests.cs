/*
 * Drives the achievement window through a ScreenWorld, from opening it to pressing the buttons on
 * its rows. Changes to the user's counters decide whether a row offers Go or Collect, and
 * collecting passes through the gem window before the list moves to the next goal. The tracker is
 * initialised in the constructor, before a window opens. Rows are looked up by goal type each
 * time, because a row's data changes as its chain advances.
 */
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Rewards;
using Ringfall.Store;
using Ringfall.Tests.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Achievements;

[Collection("World")]
public sealed class AchievementWindowTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public AchievementWindowTests() => TQ_AchievementManger.Instance.init();

    public void Dispose() => world.Dispose();

    private TQ_Achievement Window => world.Window<TQ_Achievement>(WindowID.TQ_Achievement);

    private TQ_Achievement Open(Action? callback = null)
    {
        var window = Window;
        window.ShowAchievement(callback);
        // The window gets half a second to finish opening before rows are read or pressed.
        world.Settle(0.5);
        return window;
    }

    private static Achievementitem Row(TQ_Achievement window, int type) => window.Items.First(i => i.curitemdata!.type == type);

    // The list is taller than its view: rows further down are pressed once scrolled to the top.
    private static void ScrollTo(TQ_Achievement window, int type)
    {
        // Moving the content up by the row's index times the pitch brings it to the top of the
        // view; the third row, index 2, needs two pitches.
        var index = window.Items.ToList().IndexOf(Row(window, type));
        var content = window.Transform.Find(TQ_Achievement.ContentPath)!.GetComponent<Engine.UI.RectTransform>()!;
        content.AnchoredPosition = new System.Numerics.Vector2(0f, index * Resources.GameWindow.TQ_Achievement.RowPitch);
    }

    private static bool Shows(Achievementitem row, string path) => ScreenWorld.Shown(row, path);

    [Fact]
    public void GoalsPastTheirTargetComeFirstAndEachShowsGoCollectOrDone()
    {
        // Type 110 reads AchiScore and type 101 reads Task_GameNum, so these two lines put both
        // goals at the head of the list, whatever their place by type number.
        world.User.AchiScore = 120;
        world.User.Task_GameNum = 3;
        var window = Open();

        var items = window.Items.ToList();
        Assert.Equal(TQ_AchievementManger.Instance.UserAchieveMentDic.Count, items.Count);
        Assert.Equal(110, items[0].curitemdata!.type);
        Assert.Equal(101, items[1].curitemdata!.type);

        var reached = Row(window, 101);
        Assert.True(Shows(reached, Achievementitem.GetAwardPath));
        Assert.False(Shows(reached, Achievementitem.GoPath));
        // The award icon goes with the Go button; on a reached goal the collect button is shown
        // and both of those are hidden.
        Assert.False(Shows(reached, Achievementitem.AwardIconPath));
        Assert.Equal("3/3", ScreenWorld.TextAt(reached, Achievementitem.BarTextPath));

        var going = Row(window, 103);
        Assert.True(Shows(going, Achievementitem.GoPath));
        Assert.True(Shows(going, Achievementitem.AwardIconPath));
        Assert.False(Shows(going, Achievementitem.GetAwardPath));
        Assert.Equal("Pass 3 floors in a row", ScreenWorld.TextAt(going, Achievementitem.NamePath));
        Assert.Equal("x20", ScreenWorld.TextAt(going, Achievementitem.AwardTextPath));
    }

    [Fact]
    public void RowsTakeTheirBackgroundByPlaceAndTheThirteenthStartsOver()
    {
        var items = Open().Items.ToList();
        Assert.True(items.Count >= 13);
        string[] expected = ["1", "1", "2", "3", "0"];
        // The rows are picked at the edges of the pattern: indexes 0 and 3 share background 1,
        // index 4 takes 2, index 11 takes 3, and index 12, the thirteenth row, takes 0.
        int[] rows = [0, 3, 4, 11, 12];
        for (var i = 0; i < rows.Length; i++)
        {
            var bg = items[rows[i]].Transform.Find(Achievementitem.ItemBgPath)!.GameObject.GetComponent<Engine.UI.Image>()!;
            // The placeholder in the format is replaced as plain text to get the expected sprite
            // name.
            Assert.Equal(Achievementitem.BackgroundFormat.Replace("{0:D}", expected[i], StringComparison.Ordinal), bg.Sprite!.Name);
        }
    }

    [Fact]
    public void CollectingPaysOnceThroughTheGemWindowAndTheChainMovesOn()
    {
        world.User.Task_GameNum = 3;
        // Starting from zero gems makes the final balance equal to what was paid out.
        world.User._gem = 0;
        var window = Open();
        var row = Row(window, 101);

        world.Press(row, Achievementitem.GetAwardPath);
        // The second press must not pay again; the balance of 20 at the end proves it.
        world.Press(row, Achievementitem.GetAwardPath);
        var gems = world.Window<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
        Assert.True(gems.GameObject.ActiveSelf);
        Assert.Equal("20", ScreenWorld.TextAt(gems, TQ_GetDiamonds.GemnumPath));
        Assert.False(gems.Transform.Find(TQ_GetDiamonds.WatchVideoPath)!.GetComponent<Engine.UI.Button>()!.Interactable);

        // The gem window also needs time to settle before its button is pressed.
        world.Settle(0.5);
        world.Press(gems, TQ_GetDiamonds.GetRewardPath);
        // The list changes some frames after the reward is taken, so the test steps the host until
        // the row of type 101 holds goal 2.
        world.Host.RunUntil(() => Row(window, 101).curitemdata!.id == 2, 600, "the list shows the next goal");

        Assert.Equal(20, world.User._gem);
        Assert.Equal(1, world.User.UseAchievementDic[1]);
        // The three games already played count towards the next goal, so it starts at 3/10 and not
        // at zero.
        Assert.Equal("3/10", ScreenWorld.TextAt(Row(window, 101), Achievementitem.BarTextPath));
    }

    [Theory]
    [InlineData(101, 1, 0, 0, 0)]
    [InlineData(102, 0, 1, 0, 0)]
    [InlineData(104, 0, 0, 1, 0)]
    [InlineData(108, 0, 0, 0, 1)]
    public void AGoButtonLeadsWhereItsGoalIsWorkedOn(int type, int runs, int bonusOpened, int storeOpened, int hallReturns)
    {
        // Type 101 starts a run, 102 opens the daily bonus, 104 opens the store and 108 goes back
        // to the hall. The expected counts are 0 or 1, so each case also checks that the other
        // destinations stay untouched.
        var continued = 0;
        var back = 0;
        WindowManage.Manage.addPreviousLayer(() => back++);
        // Starting in endless mode makes the switch to stage mode visible when a run begins; the
        // other cases must leave the mode alone.
        world.Arena.setArenaType(ArenaType.EndlessMode);
        var window = Open(() => continued++);
        // A row further down lies outside the view and could not be pressed without scrolling.
        ScrollTo(window, type);

        world.Press(Row(window, type), Achievementitem.GoPath);

        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(runs, world.Events.Count(e => e.Key == EventKey.GameEnterArena && e.Payload is true));
        // The callback given on opening runs when Go starts a run, and not when it leads to
        // another screen.
        Assert.Equal(runs, continued);
        Assert.Equal(runs == 1 ? ArenaType.StageMode : ArenaType.EndlessMode, world.Arena.CurrentArenaType);
        Assert.Equal(bonusOpened == 1, world.Canvas.GetComponentInChildren<TQ_DailyBonusUI>() != null);
        Assert.Equal(storeOpened == 1, world.Canvas.GetComponentInChildren<TQ_StoreUI>() != null);
        Assert.Equal(hallReturns, world.Raised(EventKey.ReturnToTheHall));
        Assert.Equal(hallReturns, back);
    }

    [Fact]
    public void OnlyTheFirstOpeningReportsTheFirstArrival()
    {
        Open();
        // The second opening must add no report, so the count stays at 1.
        Open();
        Assert.Equal(1, world.Analytics("firstArriveview/" + TQ_Achievement.FirstArriveKey));
    }
}
