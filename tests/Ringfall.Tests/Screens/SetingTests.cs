/*
 * Tests the settings window: sensitivity, sound, quitting, restoring purchases and the way back.
 * Sensitivity is edited in the window and reaches the profile only through Back, whereas the sound
 * is stored at the press. Back also calls the previous-layer callback of whoever opened the
 * window, and announces ReturnToTheHall only when the game state is InHall.
 */
using Ringfall.Core;
using Ringfall.Engine.Scene;
using Ringfall.Platform;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class SetingTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    private TQ_SetingUI Seting => world.Window<TQ_SetingUI>(WindowID.TQ_SetingUI);

    private TQ_SetingUI Open()
    {
        var seting = Seting;
        seting.showSeting();
        world.Settle(0.5);
        return seting;
    }

    /// <summary>
    /// Stored values out of range are pulled to the nearest end, 12 to 10 and -3 to 1, but 0 shows
    /// as 5. The presses stop at the same ends: 10 with two more stays 10, and 4 with three more
    /// gives 7.
    /// </summary>
    [Theory]
    [InlineData(12, 0, "10")]
    [InlineData(-3, 0, "1")]
    [InlineData(0, 0, "5")]
    [InlineData(10, 2, "10")]
    [InlineData(1, -2, "1")]
    [InlineData(4, 3, "7")]
    public void TheSensitivityStaysFromOneToTen(int stored, int presses, string shown)
    {
        world.User._Operate = stored;
        var seting = Open();

        // The sign of presses picks the button and its size the number of presses; 0 presses
        // nothing.
        for (var i = 0; i < Math.Abs(presses); i++)
        {
            world.Press(seting, presses > 0 ? TQ_SetingUI.OperateAddPath : TQ_SetingUI.OperateMinusPath);
        }

        Assert.Equal(shown, ScreenWorld.TextAt(seting, TQ_SetingUI.OperateTextPath));
    }

    [Fact]
    public void BackStoresAChangedSensitivityAndTheTowerTurnsByIt()
    {
        world.User._Operate = 5;
        var seting = Open();
        world.Press(seting, TQ_SetingUI.OperateAddPath);
        world.Press(seting, TQ_SetingUI.OperateAddPath);
        // Two presses have changed the number in the window only, and the profile must still hold
        // 5 until Back.
        Assert.Equal(5, world.User.Operate);

        world.Press(seting, TQ_SetingUI.BackPath);
        world.Settle(1);

        Assert.Equal(7, world.User.Operate);
        // Made only now, after the 7 was stored, so its speed shows that the saved setting is what
        // the tower turns by.
        Assert.Equal(7f, new GameObject("Rotate").AddComponent<TQ_RotateManage>().speed);
        Assert.False(seting.GameObject.ActiveSelf);
    }

    [Fact]
    public void BackWithTheSensitivityUnchangedLeavesTheProfileAlone()
    {
        // 0 is shown as 5, and one press up and one down lead back to 5. Storing that would turn
        // the 0 into a 5, so Back must compare first and write nothing.
        world.User._Operate = 0;
        var seting = Open();
        world.Press(seting, TQ_SetingUI.OperateAddPath);
        world.Press(seting, TQ_SetingUI.OperateMinusPath);

        world.Press(seting, TQ_SetingUI.BackPath);
        world.Settle(1);

        Assert.Equal(0, world.User._Operate);
    }

    [Theory]
    [InlineData(0, TQ_SetingUI.SoundOnPath, 1)]
    [InlineData(1, TQ_SetingUI.SoundOffPath, 0)]
    public void TheSoundButtonShowsTheStateInForceAndStoresTheOtherAtOnce(int before, string shown, int after)
    {
        // Set before the window opens, because the shown button depends on it: 0 shows the On
        // button, whose press stores 1, and 1 shows the Off button, whose press stores 0.
        SoundManager.Manage.SavePlayState = before;
        var seting = Open();
        Assert.True(ScreenWorld.Shown(seting, shown));
        Assert.False(ScreenWorld.Shown(seting, shown == TQ_SetingUI.SoundOnPath ? TQ_SetingUI.SoundOffPath : TQ_SetingUI.SoundOnPath));

        world.Press(seting, shown);

        // Checked without pressing Back, since the sound, unlike the sensitivity, is written at
        // the press.
        Assert.Equal(after, Engine.World.Current.Store.GetInt("ppSoundPlayState"));
        Assert.Equal(after, SoundManager.Manage.EffectPlayState);
        Assert.False(ScreenWorld.Shown(seting, shown));
    }

    [Theory]
    [InlineData(GameState.InHall, 1)]
    [InlineData(GameState.GameOver, 0)]
    public void BackBringsTheOpenerBackAndOnlyInTheHallAnnouncesTheReturn(GameState state, int returns)
    {
        world.Game.CurrentGameState = state;
        var opener = 0;
        WindowManage.Manage.addPreviousLayer(() => opener++);
        var seting = Open();
        world.Events.Clear();

        world.Press(seting, TQ_SetingUI.BackPath);
        // The second press falls while the window is closing and must not call the opener or raise
        // the event again.
        world.Press(seting, TQ_SetingUI.BackPath);
        world.Settle(1);

        Assert.Equal(1, opener);
        Assert.Equal(returns, world.Raised(EventKey.ReturnToTheHall));
    }

    [Fact]
    public void QuitSavesAndAsksTheHostToCloseOnce()
    {
        var quits = 0;
        NativeConnect.Connect.QuitRequested += () => quits++;
        // Written straight to the field, with nothing else here asking for a save, so finding 77
        // in the stored data shows that Quit saved the profile.
        world.User._gem = 77;
        var seting = Open();

        world.Press(seting, TQ_SetingUI.QuitPath);

        Assert.Equal(1, quits);
        Assert.Contains("77", Engine.World.Current.Store.GetString("AllData"), StringComparison.Ordinal);
        Assert.False(ScreenWorld.Shown(seting, TQ_SetingUI.SwitchPath));
    }

    [Theory]
    [InlineData(false, "No purchases to restore")]
    [InlineData(true, "Restored: ads are removed")]
    public void RestoringAsksFirstThenSaysWhatThereIsAndAPressPutsItAway(bool noAds, string text)
    {
        if (noAds)
        {
            world.Game.isNoAds = true;
        }

        const string tipsText = TQ_SetingUI.TipsPath + "/" + TQ_SetingUI.TipsPanel.TextPath;
        var seting = Open();
        world.Press(seting, TQ_SetingUI.RecoverPath);
        Assert.Equal("Restore your purchases?", ScreenWorld.TextAt(seting, tipsText));
        // No must only put the question away; the second round then answers Yes, and the same
        // panel changes its text and loses its buttons.
        world.Press(seting, TQ_SetingUI.TipsPath + "/" + TQ_SetingUI.TipsPanel.NoPath);
        Assert.False(ScreenWorld.Shown(seting, TQ_SetingUI.TipsPath));

        world.Press(seting, TQ_SetingUI.RecoverPath);
        world.Press(seting, TQ_SetingUI.TipsPath + "/" + TQ_SetingUI.TipsPanel.YesPath);
        Assert.Equal(text, ScreenWorld.TextAt(seting, tipsText));
        Assert.False(ScreenWorld.Shown(seting, TQ_SetingUI.TipsPath + "/" + TQ_SetingUI.TipsPanel.BtnsPath));

        // With the buttons gone the panel itself takes the press. It must close alone and leave
        // the settings open.
        world.Press(seting, TQ_SetingUI.TipsPath);
        Assert.False(ScreenWorld.Shown(seting, TQ_SetingUI.TipsPath));
        Assert.True(seting.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnlyTheFirstOpeningReportsTheFirstArrival()
    {
        // Both openings share one profile, so the second one must find the first arrival already
        // reported.
        Open();
        Open();
        Assert.Equal(1, world.Analytics("firstArriveview/" + TQ_SetingUI.FirstArriveKey));
    }

    [Fact]
    public void TheResultsSettingsButtonComesBackToTheResults()
    {
        var results = world.Window<TQ_ClearingUI>(WindowID.TQ_ClearingUI);
        results.show(false, 10, 1);
        world.Settle();

        world.Press(results, TQ_ClearingUI.SetingPath);
        world.Settle(1);
        Assert.False(results.GameObject.ActiveSelf);
        Assert.True(Seting.GameObject.ActiveSelf);

        // The game is not in the hall here, so Back has to show the results again without
        // announcing a return to the hall.
        world.Press(Seting, TQ_SetingUI.BackPath);
        world.Settle(1);
        Assert.True(results.GameObject.ActiveSelf);
        Assert.Equal(0, world.Raised(EventKey.ReturnToTheHall));
    }
}
