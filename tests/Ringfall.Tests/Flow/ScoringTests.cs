/*
 * Checks how passing floors turns into score, gems and profile records. A test starts a level with
 * StartLevel, fires ThroughCheckPoint with a payload, and reads the totals from the game manager
 * and the user. The payload is a floor count, either an int or a string with a trailing "d" that
 * doubles the score. The last test follows gems into the saved balance through each way a run can
 * end.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Engine.Persistence;
using Ringfall.Play;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class ScoringTests
{
    /// <summary>
    /// At level 5, 3 floors score 3 * 5 = 15 and "3d" scores 30. Gems are the floors beyond the
    /// second, so 3 floors earn 1, 5 earn 3, and 1 or 2 earn none; the "d" does not double them.
    /// </summary>
    [Theory]
    [InlineData(3, 15, 1)]
    [InlineData("3d", 30, 1)]
    [InlineData(2, 10, 0)]
    [InlineData("5d", 50, 3)]
    [InlineData(1, 5, 0)]
    public void APassScoresItsFloorsTimesTheLevelAndCombosEarnGems(object payload, int points, int gems)
    {
        StartLevel(5);
        var announced = GameLaunch.Record(EventKey.PlayScoreChange);
        var passes = GameLaunch.User.ThroughObstacles;

        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, payload);

        Assert.Equal(points, GameLaunch.Manage.PlayScore);
        Assert.Equal(gems, GameLaunch.Manage.gemCount);
        Assert.Equal(passes + 1, GameLaunch.User.ThroughObstacles);
        // Single also proves that one pass announces its score once.
        Assert.Equal(points, Assert.Single(announced));
        Assert.Equal(points, GameLaunch.User.AchiScore);
    }

    [Fact]
    public void APassInARunPopsUpItsNoticeAboveTheHudAndUnderTheWindows()
    {
        StartLevel(5);

        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, "3d");

        var notice = Assert.Single(TQ_AffieManage.Interface!.Survival);
        Assert.True(notice.GameObject.ActiveInHierarchy);
        // The notice shows the undoubled 3 * 5 and puts the doubling in its own "x2" text,
        // although the score itself rises by 30.
        Assert.Equal("+15", notice.ScoreText!.Text);
        Assert.Equal("x2", notice.DoubleScore!.Text);
        Assert.Equal(Affie.GreatTerm, notice.Localize!.Term);
        // The notice's parent is its layer and the grandparent holds the layers. Sibling order
        // decides the stacking, so the index must fall directly between Battle and Window.
        var layers = notice.Transform.Parent!.Parent!;
        var layer = notice.Transform.Parent.GetSiblingIndex();
        Assert.Equal(layers.Find("Battle")!.GetSiblingIndex() + 1, layer);
        Assert.Equal(layers.Find("Window")!.GetSiblingIndex() - 1, layer);
    }

    [Fact]
    public void ScoresPastTheSharedBoxesAreAnnouncedAndKeptExactly()
    {
        StartLevel(5);
        // Starting just under 100,000 makes both passes land above it: 99,990 + 15 = 100,005, then
        // + 30 = 100,035.
        GameLaunch.Manage.PlayScore = 99_990;
        var heard = new List<int>();
        EventManage.Manage.AddEventListener(EventKey.PlayScoreChange, obj => heard.Add((int)obj!));

        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, 3);
        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, "3d");

        Assert.Equal([100_005, 100_035], heard);
        Assert.Equal("100035", GameLaunch.User.UserDic["AchiScore"]);
    }

    [Fact]
    public void AStreakPastTheLargestScoreStopsThereInsteadOfTurningNegative()
    {
        StartLevel(5);
        // "9d" at level 5 adds 90 points where 20 fit, and 7 gems where 1 fits, so both totals
        // must stop at int.MaxValue instead of wrapping round.
        GameLaunch.Manage.PlayScore = int.MaxValue - 20;
        GameLaunch.Manage.gemCount = int.MaxValue - 1;

        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, "9d");

        Assert.Equal(int.MaxValue, GameLaunch.Manage.PlayScore);
        Assert.Equal(int.MaxValue, GameLaunch.Manage.gemCount);
        Assert.Equal(int.MaxValue, GameLaunch.User.AchiScore);
    }

    /// <summary>
    /// Zero and negative counts must neither score nor count as a pass, and the "d" form follows
    /// the same rule.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData("0d")]
    public void AnEmptyPassChangesNothing(object payload)
    {
        StartLevel(5);
        var passes = GameLaunch.User.ThroughObstacles;
        EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, payload);
        Assert.Equal(0, GameLaunch.Manage.PlayScore);
        Assert.Equal(passes, GameLaunch.User.ThroughObstacles);
    }

    [Fact]
    public void TheLongestPassIsKept()
    {
        StartLevel(1);
        // "4d" counts as 4 floors and not 8, and the shorter pass after it must not lower the
        // record.
        foreach (var pass in new object[] { 2, "4d", 3 })
        {
            EventManage.Manage.InvokeEvent(EventKey.ThroughCheckPoint, pass);
        }

        Assert.Equal(4, GameLaunch.User.SinglePassMaxNum);
    }

    public enum RunEnd
    {
        Death,
        Promotion,
        BackToHall,
    }

    /// <summary>
    /// Collected gems reach the balance at their bounce; combo gems when the run is cleared or promoted.
    /// Leaving through the hall forfeits the combo gems (the HUD's back button clears them).
    /// </summary>
    [Theory]
    [InlineData(RunEnd.Death, 5)]
    [InlineData(RunEnd.Promotion, 5)]
    [InlineData(RunEnd.BackToHall, 2)]
    public void EveryGemReachesTheBalanceOnce(RunEnd end, int gained)
    {
        var launch = StartLevel(1);
        var before = GameLaunch.User._gem;
        // These 2 gems enter the balance immediately, while the 3 set below wait in gemCount. A
        // death or promotion therefore gains 2 + 3 = 5, and going back to the hall gains 2.
        TQ_GemManage.Instance.onGemChange(2, Vector2.Zero, 1);
        Assert.Equal(before + 2, GameLaunch.User._gem);
        GameLaunch.Manage.gemCount = 3;

        var events = EventManage.Manage;
        switch (end)
        {
            case RunEnd.Death:
                events.InvokeEvent(EventKey.GameClearing, null);
                Assert.Equal(0, GameLaunch.Manage.gemCount);
                break;
            case RunEnd.Promotion:
                events.InvokeEvent(EventKey.GameArenaBePromoted, null);
                Assert.Equal(0, GameLaunch.Manage.gemCount);
                break;
            case RunEnd.BackToHall:
                events.InvokeEvent(EventKey.ReturnToTheHall, null);
                break;
        }

        // Further frames give a late or repeated payment time to show up before the balance is
        // compared.
        launch.Host.Step(5);
        Assert.Equal(before + gained, GameLaunch.User._gem);
        // Relaunching replaces the current user, so this comes last; it confirms that the saved
        // balance agrees with the one in memory.
        Assert.Equal(before + gained, Relaunched(launch.Store));
    }

    /// <summary>
    /// Returns once play has begun, so callers can fire run events straight away. PromotionTests
    /// uses it too.
    /// </summary>
    internal static GameLaunch StartLevel(int level)
    {
        var launch = GameLaunch.Start(level: level);
        launch.UntilInGame();
        return launch;
    }

    private static int Relaunched(IKeyValueStore store)
    {
        GameLaunch.Start(store);
        return GameLaunch.User._gem;
    }
}
