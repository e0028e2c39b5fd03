/*
 * Tests the hall screen on a full ScreenWorld: its scores and logo, its red dots, its mode and
 * window buttons, and the daily bonus countdown. The constructor fixes the clock and the profile
 * and places the hall on the canvas, but leaves hall.init() to the tests so that they can change
 * the profile first. They then step the host, since clips and the countdown advance only with its
 * frames, and look at the widgets, the recorded events or the logged analytics. Coming back to the
 * hall goes through WindowManage's previous-layer callback, which some tests call directly.
 */
using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.Clips;
using Ringfall.Resources.Hall;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Screens;

/// <summary>
/// The managers, the profile and the Localizer are reached through statics, so two worlds must not
/// exist at once; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("World")]
public sealed class HallTests : IDisposable
{
    /// <summary>
    /// The profile's clock is pinned to this moment and stands still while the host runs. Bonus
    /// times written as offsets from it are therefore due or not due whatever the machine's clock
    /// says.
    /// </summary>
    private static readonly DateTime Today = new(2026, 5, 4, 20, 0, 0);
    private readonly ScreenWorld world = new();
    private readonly TQ_HallUIManage hall;

    public HallTests()
    {
        world.User.Now = () => Today;
        // Taking the seventh day leaves the id at 8, which retires the bonus. Tests that don't set
        // another id thus start with no bonus window over the hall.
        world.User._dailyBonusId = 8;
        world.User.StageMaxScore = 1234;
        world.User.EndlessScore = 56789;
        var layer = world.Canvas.Transform.Find("Hall")!;
        hall = Lifetime.Instantiate(Assets.Load<GameObject>(TQ_Hall.Path)!, layer).GetComponent<TQ_HallUIManage>()!;
    }

    public void Dispose() => world.Dispose();

    private TQ_HallUI HallUI => hall.hallUI;

    /// <summary>
    /// The search includes inactive objects, so null means the window has not been made yet, while
    /// a hidden window is still found.
    /// </summary>
    private TQ_DailyBonusUI? Bonus => world.Canvas.GetComponentInChildren<TQ_DailyBonusUI>(true);

    [Fact]
    public void EnteringShowsTheBestOfEachModeAndTheLogoOfTheLanguage()
    {
        hall.init();
        world.Host.Step();

        Assert.Equal("1234", HallUI.scoreTextAry[0].Text);
        Assert.Equal("56789", HallUI.scoreTextAry[1].Text);
        var logo = HallUI.Transform.Find(TQ_HallUI.LogoPath)!.GameObject.GetComponent<Engine.UI.Image>()!;
        Assert.Equal(HallLogoSprite.Prefix + "EN", logo.Sprite!.Name);
        Assert.Equal("Drop through the rings", ScreenWorld.TextAt(HallUI, HallLogo.SubtitlePath));
        Assert.False(HallUI.mask.ActiveSelf);
    }

    [Fact]
    public void TheLogoFollowsALanguageSetAfterTheHallWasMade()
    {
        hall.init();
        world.Host.Step();
        Localizer.Current.SetLanguage(LanguageCode.FR);

        // The hall is entered a second time before the logo is checked. The test therefore covers
        // re-entry, not a change while the hall stays up.
        hall.init();

        var logo = HallUI.Transform.Find(TQ_HallUI.LogoPath)!.GameObject.GetComponent<Engine.UI.Image>()!;
        Assert.Equal(HallLogoSprite.Prefix + "FR", logo.Sprite!.Name);
        Assert.Equal("Tombe à travers les anneaux", ScreenWorld.TextAt(HallUI, HallLogo.SubtitlePath));
    }

    [Fact]
    public void TheRedDotsFollowWhatCanBeDoneEachTimeTheHallComesBack()
    {
        // Both entries are overwritten so that the skill dot has known costs to weigh: it must be
        // dark with 0 gems and lit with 999999.
        TQ_SkillPropManage.Instance.Curskillpropdic[1] = new SkillPropData { id = 1, type = 1, consume = "1:10", Level = 7 };
        TQ_SkillPropManage.Instance.Curskillpropdic[2] = new SkillPropData { id = 2, type = 2, consume = "1:500", Level = 5, nextId = 3 };
        world.User.changeGem(0);
        hall.init();
        Assert.False(HallUI.plaintObj.ActiveSelf);
        Assert.False(HallUI.Achievementpoint.ActiveSelf);
        Assert.False(HallUI.SkillProppoint.ActiveSelf);

        world.User.changeGem(999999);
        world.User.Task_GameNum = 1000;
        // Coming back through returnCallBack must refresh the dots by itself, as init is not
        // called again here.
        HallUI.returnCallBack();
        Assert.True(HallUI.plaintObj.ActiveSelf);
        Assert.True(HallUI.Achievementpoint.ActiveSelf);
        Assert.True(HallUI.SkillProppoint.ActiveSelf);
    }

    [Theory]
    [InlineData(TQ_HallUI.StagePath, ArenaType.StageMode, "Stage", 0)]
    [InlineData(TQ_HallUI.EndlessPath, ArenaType.EndlessMode, "Endless", 1)]
    public void AModeButtonStartsItsRunOnceTheHallHasLeftAtTwoAndAHalfTimesSpeed(string button, ArenaType mode, string modeName, int endlessRounds)
    {
        // Starts from the other mode, so the later check of CurrentArenaType passes only if the
        // button really set it.
        world.Arena.setArenaType(mode == ArenaType.StageMode ? ArenaType.EndlessMode : ArenaType.StageMode);
        hall.init();
        world.Host.Step();
        var earlier = 0;
        // Stands for a callback registered before the press. The single return at the end must
        // reach it, which fails if starting a run leaves a callback of the hall's own on top.
        WindowManage.Manage.addPreviousLayer(() => earlier++);

        world.Press(HallUI, button);
        // The run waits for the hall's leaving clip, so at the press neither the event nor the
        // mode's analytics are out. The endless round entry is the exception and is reported at
        // once.
        Assert.Equal(0, world.Raised(EventKey.GameEnterArena));
        Assert.Equal(0, world.Analytics($"ClearingScreenMode{modeName}/"));
        Assert.Equal(endlessRounds, world.Analytics("entryendlessround/"));

        // At 2.5 times the speed a clip of one second would end after 0.4 seconds; the extra 0.05
        // leaves room for the frame in which the end is noticed.
        world.Host.RunFor((HallAnimation.Length / 2.5) + 0.05);
        Assert.Equal([(EventKey.GameEnterArena, (object?)false)], world.Events.Where(e => e.Key == EventKey.GameEnterArena));
        Assert.Equal(mode, world.Arena.CurrentArenaType);
        Assert.False(HallUI.GameObject.ActiveSelf);
        Assert.Equal(1, world.Analytics($"ClearingScreenMode{modeName}/{modeName}"));
        WindowManage.Manage.onReturnToThePreviousLayer();
        Assert.Equal(1, earlier);
    }

    [Fact]
    public void TheDailyBonusButtonLeavesTheHallBehindItsWindowAndComesBackWhenItGoesBack()
    {
        world.User._dailyBonusId = 3;
        // Two hours ahead the bonus is not due, so the window can only have come from the button.
        world.User.DailyBonusTime = DateTimeText.Write(Today.AddHours(2));
        hall.init();
        world.Host.Step();

        world.Press(HallUI, TQ_HallUI.SignPath);
        Assert.True(HallUI.mask.ActiveSelf);
        world.Settle(1);

        Assert.True(Bonus!.GameObject.ActiveSelf);
        // Unlike the other windows, this one leaves the hall active behind it under the mask.
        // Going back must drop the mask and play the hall's clip again.
        Assert.True(HallUI.GameObject.ActiveSelf);
        WindowManage.Manage.onReturnToThePreviousLayer();
        Assert.False(HallUI.mask.ActiveSelf);
        Assert.True(HallUI.anim.IsPlaying);
    }

    [Theory]
    [InlineData(TQ_HallUI.SetingPath, typeof(TQ_SetingUI))]
    [InlineData(TQ_HallUI.AchievementPath, typeof(TQ_Achievement))]
    [InlineData(TQ_HallUI.SkillPropPath, typeof(TQ_SkillProp))]
    public void AWindowButtonLeavesTheHallForItsWindowWhoseBackBringsTheHallBack(string button, Type windowType)
    {
        // The settings window announces the return to the hall in this state and not after a game
        // over, so the state has to be set before its back button is pressed.
        world.Game.CurrentGameState = GameState.InHall;
        hall.init();
        world.Settle(1);

        world.Press(HallUI, button);
        world.Settle(1);
        // The type comes in as a value, so the window is matched by its exact runtime type rather
        // than through a generic lookup.
        var window = world.Canvas.GetComponentsInChildren<GameWindow>(true).First(w => w.GetType() == windowType);
        Assert.True(window.GameObject.ActiveSelf);

        world.Press(window, window.EscapePath!);
        world.Settle(1);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.False(HallUI.mask.ActiveSelf);
        Assert.True(HallUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFirstTimePlayerFindsTheBonusWindowOverTheHallAtOnce()
    {
        world.User._dailyBonusId = 1;
        hall.init();

        // No frame is stepped before this: init itself opens the window, and here the hall is
        // hidden, not just masked as after a press of the button.
        Assert.True(Bonus!.GameObject.ActiveSelf);
        Assert.False(HallUI.GameObject.ActiveSelf);
        WindowManage.Manage.onReturnToThePreviousLayer();
        Assert.True(HallUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCountdownTicksEverySecondAndOpensTheBonusOneSecondAfterZero()
    {
        world.User._dailyBonusId = 2;
        // Three seconds ahead gives the ticks 2, 1 and 0 within 2.5 seconds. The window is still
        // closed then and is open by 3.5 seconds, with no further tick.
        world.User.DailyBonusTime = DateTimeText.Write(Today.AddSeconds(3));
        hall.init();
        world.Host.RunFor(2.5);
        Assert.Equal([2, 1, 0], Ticks());
        Assert.True(Bonus is null || !Bonus.GameObject.ActiveSelf);

        world.Host.RunFor(1);
        Assert.True(Bonus!.GameObject.ActiveSelf);
        Assert.Equal([2, 1, 0], Ticks());
    }

    [Fact]
    public void ABonusAlreadyDueOpensAtOnce()
    {
        world.User._dailyBonusId = 4;
        world.User.DailyBonusTime = DateTimeText.Write(Today.AddMinutes(-5));
        hall.init();

        // A time already past skips the countdown altogether: not even a 0 is raised, and the
        // window is open before any frame runs.
        Assert.Empty(Ticks());
        Assert.True(Bonus!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Taking day 6 moves the id to 7 and starts the next countdown; taking day 7 moves it to 8,
    /// hides the button and stops the ticks. Day 8 does not match the id 7, so the id and the
    /// button stay as they were.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 7, true)]
    [InlineData(7, 7, 8, false)]
    [InlineData(7, 8, 7, true)]
    public void TakingADayMovesOnAndTheSeventhRetiresTheButton(int idBefore, int day, int idAfter, bool buttonShown)
    {
        world.User._dailyBonusId = idBefore;
        world.User.DailyBonusTime = DateTimeText.Write(Today.AddHours(1));
        hall.init();
        // Drops the ticks init has raised, so that those counted below come after the day was
        // taken.
        world.Events.Clear();

        EventManage.Manage.InvokeEvent(EventKey.UpDateDailyBonus, day);
        world.Host.RunFor(1.5);

        Assert.Equal(idAfter, world.User._dailyBonusId);
        Assert.Equal(buttonShown, hall.signGo.ActiveSelf);
        Assert.Equal(buttonShown, Ticks().Count > 0);
    }

    /// <summary>
    /// The payload is the seconds left, boxed as an int; another type or null would throw here. The
    /// list keeps the order in which the ticks were raised.
    /// </summary>
    private List<int> Ticks() => [.. world.Events.Where(e => e.Key == EventKey.UpDateDailyBonusTime).Select(e => (int)e.Payload!)];
}
