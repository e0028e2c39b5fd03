/*
 * Checks the tips that slide in when an achievement goal is reached. The tracker raises
 * AchievementReach, and the tip manager queues the tips and shows them one at a time under the
 * AchieveMentView layer. One test drives the whole path through user counters, while the other
 * raises the event itself to control the numbers on the tip.
 */
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Tests.Screens;

namespace Ringfall.Tests.Achievements;

[Collection("World")]
public sealed class AchievementTipTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public AchievementTipTests()
    {
        TQ_AchievementManger.Instance.init();
        TQ_AchieveTipmanager.Manager.init();
    }

    public void Dispose() => world.Dispose();

    private Transform Layer => world.Canvas.Transform.Find("AchieveMentView")!;

    /// <summary>
    /// Finds active tips, so a pooled tip that has been hidden no longer counts.
    /// </summary>
    private List<AchiTipItem> Visible => [.. Layer.GameObject.GetComponentsInChildren<AchiTipItem>()];

    private static string Name(AchiTipItem tip) => ScreenWorld.TextAt(tip, AchiTipItem.TipTextPath);

    [Fact]
    public void GoalsReachedTogetherSlideInOneAfterTheOtherFromOnePooledTip()
    {
        world.User.Task_GameNum = 2;
        world.User.LoginDays = 1;
        world.User.Task_GameNum = 3;
        world.User.LoginDays = 2;

        var first = Assert.Single(Visible);
        Assert.Equal("Keep Playing", Name(first));
        Assert.Equal("3/3", ScreenWorld.TextAt(first, AchiTipItem.BarTextPath));
        // Pending includes the tip on screen: one is showing and one is waiting, which makes 2.
        Assert.Equal(2, TQ_AchieveTipmanager.Manager.Pending);

        world.Host.RunUntil(() => Visible.Count == 1 && Name(Visible[0]) == "Loyal Player", 400, "the second tip comes in");
        // The second goal reuses the very same item, so the pool never grows past one.
        Assert.Same(first, Visible[0]);

        world.Host.RunUntil(() => Visible.Count == 0, 400, "the second tip has gone");
        Assert.Equal(0, TQ_AchieveTipmanager.Manager.Pending);
        // Passing true includes inactive objects, which shows that the tip was kept for reuse and
        // not destroyed.
        Assert.Single(Layer.GameObject.GetComponentsInChildren<AchiTipItem>(true));
    }

    [Theory]
    [InlineData(2, 5, false, AchiTipItem.ShiftedX)]
    [InlineData(5, 5, true, 60f)]
    public void TheDoneMarkShowsOnlyForAReachedGoalAndTheMiddleMovesIntoItsPlace(int progress, int target, bool done, float centreX)
    {
        // Raising the event directly allows a tip for an unfinished goal, such as 2 of 5 with the
        // bar at 0.4, which a counter reaching its target would not give.
        EventManage.Manage.InvokeEvent(EventKey.AchievementReach, new TaskTip { curProgress = progress, targetnum = target, tipname = "Achi_Name_108" });

        var tip = Assert.Single(Visible);
        Assert.Equal(done, ScreenWorld.Shown(tip, AchiTipItem.DonePath));
        Assert.Equal(centreX, tip.Transform.Find(AchiTipItem.CenterPath)!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Equal((float)progress / target, tip.Transform.Find(AchiTipItem.BarPath)!.GameObject.GetComponent<Image>()!.FillAmount);
        Assert.Equal("Gem Hunter", Name(tip));
    }
}
