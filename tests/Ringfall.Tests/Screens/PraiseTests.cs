/*
 * Tests the window that asks for praise, and the rule by which the results screen shows it. The
 * first tests answer the window directly and check the counter of refusals, the remembered Yes and
 * the callback. The last one sets the stored conditions and lets TQ_ClearingUI decide.
 */
using Ringfall.Platform;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class PraiseTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    private TQ_PraiseUI Praise => world.Window<TQ_PraiseUI>(WindowID.TQ_PraiseUI);

    [Theory]
    [InlineData(TQ_PraiseUI.NoPath, 2, false)]
    [InlineData(TQ_PraiseUI.YesPath, 0, true)]
    public void LaterIsCountedAndYesIsRememberedWhileEitherHandsBack(string button, int refusals, bool answeredYes)
    {
        var handedBack = 0;
        // Two rounds of two presses must give two refusals and two callbacks, not four: the second
        // press of a round falls on a window that has already been answered.
        for (var i = 0; i < 2; i++)
        {
            Praise.showPraise(() => handedBack++);
            world.Settle(0.5);
            world.Press(Praise, button);
            world.Press(Praise, button);
        }

        Assert.Equal(refusals, world.User._refusedToNumber);
        Assert.Equal(answeredYes, ADManager.Manage.isYes);
        Assert.Equal(2, handedBack);
        Assert.False(Praise.GameObject.ActiveSelf);
    }

    [Fact]
    public void YesWithNoStorePageSetOpensNothingAndSaysSo()
    {
        // The callback may be null, and the window must close even though no page is opened.
        Praise.showPraise(null);
        world.Settle(0.5);
        world.Press(Praise, TQ_PraiseUI.YesPath);

        Assert.Contains(world.LogLines.Lines, l => l.Message.StartsWith("Not opening \"\"", StringComparison.Ordinal));
        Assert.False(Praise.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows vary the first one: a nonzero shownToday or an earlier Yes stops the question, two
    /// refusals still allow it and three do not.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, true)]
    [InlineData(1000, false, 0, false)]
    [InlineData(0, true, 0, false)]
    [InlineData(0, false, 2, true)]
    [InlineData(0, false, 3, false)]
    public void ARecordAsksOnceADayUntilAnsweredYesOrRefusedThreeTimes(int shownToday, bool answeredYes, int refusals, bool asked)
    {
        world.User._ToDayIsShowPraise = shownToday;
        world.User._refusedToNumber = refusals;
        if (answeredYes)
        {
            Engine.World.Current.Store.SetString("HaoPing", "0");
        }

        var results = world.Window<TQ_ClearingUI>(WindowID.TQ_ClearingUI);
        results.show(false, 10, 1);
        // A result without a record must not ask. This search skips inactive objects, so null also
        // covers a hidden window.
        Assert.Null(world.Canvas.GetComponentInChildren<TQ_PraiseUI>());

        results.show(true, 20, 1);
        Assert.Equal(asked, world.Canvas.GetComponentInChildren<TQ_PraiseUI>() != null);

        // Hidden first, because a window left open from the record before would be found below and
        // look like a second question.
        Praise.hide();
        results.show(true, 30, 1);
        Assert.Null(world.Canvas.GetComponentInChildren<TQ_PraiseUI>());
    }
}
