/*
 * Presses keys on the headless host and checks what Esc, Enter and Space do in the hall, over a
 * window and during a run. xUnit creates the class anew for each test case, so the constructor
 * gives each one its own launch, already in the hall. The tests open windows through Window and
 * press through Key, which also lets the host run on so that the effect can be seen. Pausing is
 * checked both on the overlay and on the engine's clock.
 */
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Engine.Input;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class DesktopKeysTests
{
    private readonly GameLaunch launch;

    // The second start of an installation whose bonus days are all taken: the hall with nothing over it.
    public DesktopKeysTests() => launch = GameLaunch.InHall();

    private static TQ_HallUI Hall => GameLaunch.Manage.hallManage!.hallUI;

    /// <summary>
    /// Passing true includes inactive objects in the search, so the overlay is found while it is
    /// hidden too.
    /// </summary>
    private static TQ_PauseUI Pause => Engine.Scene.GameObject.Find(WindowManage.CanvasName)!.GetComponentInChildren<TQ_PauseUI>(true)!;

    /// <summary>
    /// Relies on createWindow calling back before it returns; a later callback would make this
    /// return null in spite of the exclamation mark.
    /// </summary>
    private static T Window<T>(WindowID id)
        where T : GameWindow
    {
        T? window = null;
        WindowManage.Manage.createWindow<T>(id, w => window = w);
        return window!;
    }

    /// <summary>
    /// Presses the key and then runs the host for the given seconds, so that closing clips can
    /// finish. The method hides the enum of the same name in expressions, which is why callers
    /// write Engine.Input.Key in full.
    /// </summary>
    private void Key(Key key, double settle = 1)
    {
        launch.Host.PressKey(key);
        launch.Host.RunFor(settle);
    }

    [Fact]
    public void EscInTheHallOpensTheSettingsAndEscThereBringsTheHallBack()
    {
        Key(Engine.Input.Key.Escape);
        var seting = Window<TQ_SetingUI>(WindowID.TQ_SetingUI);
        Assert.True(seting.GameObject.ActiveSelf);

        Key(Engine.Input.Key.Escape);
        Assert.False(seting.GameObject.ActiveSelf);
        Assert.True(Hall.GameObject.ActiveSelf);
        Assert.False(Hall.mask.ActiveSelf);
    }

    [Theory]
    [InlineData(Engine.Input.Key.Enter)]
    [InlineData(Engine.Input.Key.Space)]
    public void EnterOrSpaceInTheHallStartsALevelRun(Key key)
    {
        // Endless mode is set first, so the check below shows that the key itself chose the level
        // mode.
        GameLaunch.Arena.setArenaType(ArenaType.EndlessMode);
        Key(key, 0.1);
        launch.UntilInGame();
        Assert.Equal(ArenaType.StageMode, GameLaunch.Arena.CurrentArenaType);
    }

    /// <summary>
    /// The text picks the window in the test below; true marks the window that must stay open after
    /// Esc.
    /// </summary>
    public static TheoryData<string, bool> Windows => new()
    {
        { "settings", false },
        { "achievements", false },
        { "skills", false },
        { "daily bonus with its back button", false },
        { "daily bonus without it", true },
        { "rating", false },
        { "results", false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EscPressesTheBackButtonOfTheWindowOnTopAndLeavesAWindowWithoutOne(string which, bool stays)
    {
        // Both daily bonus rows fall to the last arm. Only the text of the first ends in "button",
        // so show receives true for it and false for "daily bonus without it".
        GameWindow window = which switch
        {
            "settings" => Window<TQ_SetingUI>(WindowID.TQ_SetingUI).Also(w => w.showSeting()),
            "achievements" => Window<TQ_Achievement>(WindowID.TQ_Achievement).Also(w => w.ShowAchievement(null)),
            "skills" => Window<TQ_SkillProp>(WindowID.TQ_SkillProp).Also(w => w.showSkillProp(null)),
            "rating" => Window<TQ_PraiseUI>(WindowID.TQ_PraiseUI).Also(w => w.showPraise(null)),
            "results" => Window<TQ_ClearingUI>(WindowID.TQ_ClearingUI).Also(w => w.show(false, 10, 1)),
            _ => Window<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI).Also(w => w.show(which.EndsWith("button", StringComparison.Ordinal))),
        };
        launch.Host.RunFor(1);

        Key(Engine.Input.Key.Escape);

        Assert.Equal(stays, window.GameObject.ActiveSelf);
        // Esc goes through the window's own back button, so leaving the rating window counts as
        // one refusal.
        Assert.Equal(which == "rating" ? 1 : 0, GameLaunch.User._refusedToNumber);
    }

    [Fact]
    public void EscPutsAwayTheSettingsMessageBeforeTheSettings()
    {
        var seting = Window<TQ_SetingUI>(WindowID.TQ_SetingUI);
        seting.showSeting();
        seting.btnCallBack_recover();
        var tips = seting.Transform.Find(TQ_SetingUI.TipsPath)!.GameObject;

        // One press takes away one layer: the message goes first, and the settings need a second
        // Esc.
        Key(Engine.Input.Key.Escape, 0.2);
        Assert.False(tips.ActiveSelf);
        Assert.True(seting.GameObject.ActiveSelf);

        Key(Engine.Input.Key.Escape);
        Assert.False(seting.GameObject.ActiveSelf);
    }

    [Fact]
    public void EscOnALanguageWaitingForConfirmationSaysNoAndEnterSaysOk()
    {
        var languages = Window<TQ_LanguageUI>(WindowID.TQ_LanguageUI);
        languages.show();
        // Turning the toggle on only asks for confirmation. Esc therefore leaves EN in place,
        // while Enter below applies DE, the language of toggle 5.
        languages.Toggles[5].IsOn = true;
        Key(Engine.Input.Key.Escape, 0.2);
        Assert.False(languages.GameObject.ActiveSelf);
        Assert.Equal("EN", Engine.Localization.Localizer.Current.Language);

        languages.show();
        languages.Toggles[5].IsOn = true;
        Key(Engine.Input.Key.Enter, 0.2);
        Assert.Equal("DE", Engine.Localization.Localizer.Current.Language);
    }

    [Fact]
    public void EscInARunHoldsTimeUnderTheOverlayAndEscOrAClickGoesOn()
    {
        launch.EnterRun(ArenaType.StageMode);
        Key(Engine.Input.Key.Escape, 0.1);
        Assert.True(Pause.IsPaused);
        // Both values are read when the pause already holds, so a further second of host time must
        // leave them exactly equal.
        var ball = GameLaunch.Manage.ballManage!.Transform.Position;
        var gameTime = Time.GameTime;
        launch.Host.RunFor(1);
        Assert.Equal(ball, GameLaunch.Manage.ballManage!.Transform.Position);
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal("Press Esc or click to resume", Pause.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text);

        Key(Engine.Input.Key.Escape, 0.1);
        Assert.False(Pause.IsPaused);
        Assert.True(Time.GameTime > gameTime);

        // Pauses once more, so that the click can be tried as the other way to resume.
        Key(Engine.Input.Key.Escape, 0.1);
        var centre = UiScreen.Current.CanvasToPixels(Pause.GetComponent<RectTransform>()!.CanvasRect.Center);
        launch.Host.PointerDown(centre);
        // A frame runs between press and release, so the input sees them as two separate changes.
        launch.Host.Step();
        launch.Host.PointerUp(centre);
        launch.Host.Step();
        Assert.False(Pause.IsPaused);
        Assert.False(Time.Paused);
    }

    [Fact]
    public void LosingTheFocusPausesARunButNotTheHall()
    {
        launch.Host.World.NotifyFocus(false);
        Assert.False(Time.Paused);

        launch.EnterRun(ArenaType.StageMode);
        // The focus was not given back after the first loss, so this second notice must pause the
        // run even without a change.
        launch.Host.World.NotifyFocus(false);
        Assert.True(Pause.IsPaused);
    }
}

internal static class WindowSetup
{
    /// <summary>
    /// Hands the window back after showing it, so that a switch arm can open and show it in one
    /// expression while the action still sees the concrete type.
    /// </summary>
    public static T Also<T>(this T window, Action<T> show)
    {
        show(window);
        return window;
    }
}
