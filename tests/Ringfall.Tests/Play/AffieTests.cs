/*
 * Checks the short score notices: their texts and praise, how long they stay and how their objects
 * are reused. The constructor registers the game's resources, initialises the user and puts the
 * manager on a canvas; after that showAffie puts the shown notice in Survival, and notices taken
 * back wait in affieCemetery. Time moves in steps of 0.05 seconds and only when a test runs the
 * host.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class AffieTests
{
    private readonly HeadlessHost host = new(frameTime: 0.05);
    private readonly TQ_AffieManage manage;

    public AffieTests()
    {
        ResourceCatalog.Register(typeof(TQ_AffieManage).Assembly);
        TQ_User.Mange.init(null);
        var canvas = UiBuilder.Canvas("HUD");
        manage = UiBuilder.Fill("Affie", canvas.Transform).Add<TQ_AffieManage>();
    }

    [Theory]
    [InlineData(10, 1, "+10", null, 0f)]
    [InlineData(20, 2, "+20", Affie.GreatTerm, 60f)]
    [InlineData(40, 4, "+40", Affie.GreatTerm, 60f)]
    [InlineData(50, 5, "+50", Affie.PerfectTerm, 70f)]
    public void NoticesShowThePointsAndAPraiseFromTheSecondFloor(int score, int num, string text, string? term, float size)
    {
        // This index picks the praise colour, so the colour expected below is entry 3 of whichever
        // list applies.
        TQ_User.Mange.colormatchingnum = 3;
        manage.showAffie(score, num, false);
        var affie = Assert.Single(manage.Survival);

        Assert.Equal(text, affie.ScoreText!.Text);
        Assert.Equal(string.Empty, affie.DoubleScore!.Text);
        Assert.Equal(term != null, affie.Consecutive!.GameObject.ActiveSelf);
        if (term != null)
        {
            Assert.Equal(term, affie.Localize!.Term);
            Assert.Equal(size, affie.Consecutive.FontSize);
            // Five floors or more use the perfect colours: num 4 reads goodcolorstrs[3], num 5
            // reads prefectcolorstrs[3].
            var colors = num >= 5 ? TQ_User.Mange.prefectcolorstrs : TQ_User.Mange.goodcolorstrs;
            Assert.Equal(ColorUtils.GetColorByString(colors[3]), affie.Consecutive.Color);
        }
    }

    [Fact]
    public void ADoublePassShowsTheSinglePointsMarkedTimesTwo()
    {
        manage.showAffie(15, 3, true);
        var affie = manage.Survival[0];

        Assert.Equal("+15", affie.ScoreText!.Text);
        Assert.Equal("x2", affie.DoubleScore!.Text);
    }

    [Fact]
    public void ANewNoticeReplacesTheShownOneAndEachClosesAfterTwoSeconds()
    {
        manage.showAffie(10, 1, false);
        var first = manage.Survival[0];
        host.RunFor(0.5);
        manage.showAffie(20, 2, false);

        // The shown notice was taken back and handed out again: the pool never grows past one.
        var second = Assert.Single(manage.Survival);
        Assert.Same(first, second);
        Assert.Equal("+20", second.ScoreText!.Text);
        Assert.Empty(manage.affieCemetery);
        // By now 2.4 seconds have passed since the first notice but only 1.9 since the second, so
        // the timer must have started again. The next 0.2 seconds make 2.1 and close it.
        host.RunFor(1.9);
        Assert.True(second.GameObject.ActiveSelf);
        host.RunFor(0.2);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Empty(manage.Survival);

        manage.showAffie(30, 1, false);
        Assert.Same(first, Assert.Single(manage.Survival));
    }

    [Fact]
    public void TheBallsDeathClearsTheNotices()
    {
        manage.showAffie(10, 2, false);
        var shown = manage.Survival[0];
        EventManage.Manage.InvokeEvent(EventKey.PlayDie, null);

        Assert.False(shown.GameObject.ActiveSelf);
        Assert.Empty(manage.Survival);
        // The notice must go back to the pool and not merely be hidden, or it could not be handed
        // out again.
        Assert.Single(manage.affieCemetery);
    }
}
