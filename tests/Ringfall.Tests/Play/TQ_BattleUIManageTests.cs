/*
 * Checks the in-game HUD by writing to the player profile and run state through BattleHud, calling
 * init, raising game events or pressing the back button, and reading back labels, images, profile
 * fields and reported events. init copies the profile onto the screen, so the values a test
 * expects to see there are written before it. Events then move the bar, score, energy gauge and
 * guidance without another init. The arena manager and the event channel are reached through
 * statics, so the shared collection keeps these tests from running alongside others in it.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.UI;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class TQ_BattleUIManageTests : IDisposable
{
    // The back button's centre, in pixels from the top left of the headless play area.
    private static readonly Vector2 BackButton = new(72f, 62f);
    private BattleHud hud = new(ArenaType.StageMode);

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// One number, colormatchingnum, picks both the label colour (colorstrs[3]) and the bar sprite
    /// (the name ending in 3). The bar starts at 0.1 rather than 0 because it already counts the
    /// floor the ball is about to pass.
    /// </summary>
    [Fact]
    public void ALevelStartsWithItsNumberBestScoreAndABarCountingTheFloorAboutToBePassed()
    {
        var user = hud.User;
        user._arenaLevel = 4;
        user.StageMaxScore = 230;
        user.colormatchingnum = 3;
        hud.Hud.init();

        var color = ColorUtils.GetColorByString(user.colorstrs[3]);
        Assert.Equal(("4", "230", "0"), (hud.Find<Label>("Main/Content/Level/Text").Text, hud.Find<Label>("Main/Content/BestScore/Text").Text, hud.Find<Label>("Main/Content/CurrentScore").Text));
        Assert.All(["Main/Content/CurrentScore", "Main/Content/Level", "Main/Content/Level/Text", "Main/Content/BestScore", "Main/Content/BestScore/Text"], path => Assert.Equal(color, hud.Find<Label>(path).Color));
        Assert.Equal("BattleBar/TQ_Battle_3", hud.Find<Image>("Main/Content/Progressbar/bar").Sprite!.Name);
        Assert.True(hud.Object("Main/Content/Level").ActiveSelf);
        Assert.False(hud.Object("Main/Content/Energy").ActiveSelf);
        Assert.Equal(0.1f, hud.Hud.BarFill, 5);
        Assert.Equal(TQ_BattleUIManage.MaskHidden, hud.Hud.MaskColor);

        // Pass 1 gives 2/10 and pass 9 gives 10/10. The payload alternates between a string and an
        // int, so a HUD that cast it to int or added it up as floors would fail.
        for (var pass = 1; pass <= 9; pass++)
        {
            BattleHud.Raise(EventKey.ThroughCheckPoint, pass % 2 == 0 ? "3d" : 1);
            Assert.Equal(Math.Min(1f, (pass + 1) / 10f), hud.Hud.BarFill, 5);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheNumbersAreRingedInTheOppositeShadeAndTheBarEndsInBadgesOfThisLevelAndTheNext(int scheme)
    {
        hud.User._arenaLevel = 7;
        hud.User.colormatchingnum = scheme;
        hud.Hud.init();

        Assert.Equal(("7", "8"), (hud.Find<Label>("Main/Content/Level/Text").Text, hud.Find<Label>("Main/Content/" + TQ_BattleUIManage.NextLevelPath).Text));
        var score = hud.Find<Label>("Main/Content/CurrentScore");
        Assert.True(score.OutlineWidth > 0f);
        // The weights sum to 1, so black scores 0 and white 1. A gap above 0.6 rules out two
        // middling shades: white round a mid grey of 0.5 would fail.
        Assert.True(MathF.Abs(Luminance(score.OutlineColor) - Luminance(score.Color)) > 0.6f, $"{score.OutlineColor} round {score.Color}");
        Assert.All(["Main/Content/Level/Badge", "Main/Content/Level/Next"], path => Assert.Equal(score.OutlineColor, hud.Find<Image>(path).Color));

        // Disc or rim, one of them is pale, so each badge stands out on the dark sky.
        var sky = Engine.Color.White.DimmedTo(SkyGradient.MaxLuminance);
        // Only the better of disc and rim has to reach a ratio of 3, so a dark disc passes if its
        // rim is pale. The sky is taken at its greatest luminance, the hardest case for a pale
        // badge.
        Assert.All(["Main/Content/Level/Badge", "Main/Content/Level/Next"], path => Assert.True(
            MathF.Max(Engine.Color.ContrastRatio(hud.Find<Image>(path).Color, sky), Engine.Color.ContrastRatio(hud.Find<Image>(path + TQ_BattleUIManage.RimSuffix).Color, sky)) >= 3f));
        // The digits take the score's text colour and the discs its outline colour, so the
        // brightness gap checked above holds on the badge too.
        Assert.Equal(score.Color, hud.Find<Label>("Main/Content/" + TQ_BattleUIManage.NextLevelPath).Color);
    }

    [Fact]
    public void TouchingTheEndFloorFillsTheBarWhateverItCounted()
    {
        hud.Hud.init();
        // After init the bar stands at one floor, so a full bar here comes from GameClearance
        // itself and not from counted passes.
        BattleHud.Raise(EventKey.GameClearance, null);
        Assert.Equal(1f, hud.Hud.BarFill);
    }

    [Fact]
    public void AnEndlessRunShowsTheEndlessBestWithNoBarAndTheContentAtTheTop()
    {
        // The field initialiser has already built a level-mode HUD. It is disposed before the
        // endless one is made because both work on the same static managers, and the new one goes
        // into the field so that Dispose releases it as well.
        hud.Dispose();
        hud = new BattleHud(ArenaType.EndlessMode);
        hud.User.EndlessScore = 880;
        hud.Hud.init();

        Assert.Equal("880", hud.Find<Label>("Main/Content/BestScore/Text").Text);
        Assert.False(hud.Object("Main/Content/Progressbar").ActiveSelf);
        Assert.False(hud.Object("Main/Content/Level").ActiveSelf);
        Assert.Equal(0f, hud.Find<RectTransform>("Main/Content").AnchoredPosition.Y);
        BattleHud.Raise(EventKey.ThroughCheckPoint, 2);
        Assert.Equal(0f, hud.Hud.BarValue);
    }

    [Fact]
    public void TheContentReturnsToItsPlaceWhenALevelFollowsAnEndlessRun()
    {
        var content = hud.Find<RectTransform>("Main/Content");
        var placed = content.AnchoredPosition;
        // One HUD object goes through both modes, so the second init has to put back what the
        // first one moved.
        TQ_ArenaManage.Manage.CurrentArenaType = ArenaType.EndlessMode;
        hud.Hud.init();
        TQ_ArenaManage.Manage.CurrentArenaType = ArenaType.StageMode;
        hud.Hud.init();
        Assert.Equal(placed, content.AnchoredPosition);
        // If the starting Y were 0, the comparison above would hold even when nothing was
        // restored.
        Assert.NotEqual(0f, placed.Y);
    }

    [Fact]
    public void TheScoreFollowsItsEvent()
    {
        hud.Hud.init();
        BattleHud.Raise(EventKey.PlayScoreChange, 125);
        Assert.Equal("125", hud.Find<Label>("Main/Content/CurrentScore").Text);
        BattleHud.Raise(EventKey.PlayScoreChange, 1_234_567);
        Assert.Equal("1234567", hud.Find<Label>("Main/Content/CurrentScore").Text);
    }

    /// <summary>
    /// The percentage is rounded, not cut, as 45.6 gives 46, and the exact half 12.5 goes to its
    /// even neighbour 12. A fill of 0.004 reads 0% yet keeps the gauge visible, while a fill of 0
    /// hides it; null then means the text is not checked.
    /// </summary>
    [Theory]
    [InlineData(0.456f, true, "46%")]
    [InlineData(1f, true, "100%")]
    [InlineData(0.004f, true, "0%")]
    [InlineData(0.125f, true, "12%")]
    [InlineData(0f, false, null)]
    public void TheEnergyGaugeShowsItsFillAndPercentageAndHidesWhenEmpty(float energy, bool shown, string? text)
    {
        hud.Hud.init();
        BattleHud.Raise(EventKey.PlayEnergyChange, energy);
        var progress = hud.Find<Image>("Main/SkillEnergy/progress");
        Assert.Equal((shown, energy), (progress.GameObject.ActiveSelf, progress.FillAmount));
        if (text != null)
        {
            Assert.Equal(text, hud.Find<Label>("Main/SkillEnergy/progress/Text").Text);
        }
    }

    /// <summary>
    /// The count fits a start at 1, like the bar's: two passes bring it to 3 and the guidance
    /// stays, and the third makes it 4 and hides it.
    /// </summary>
    [Fact]
    public void TheGuidanceHidesItselfAtThePassThatTakesTheCountAboveThree()
    {
        hud.Hud.init();
        hud.Hud.showGuidance();
        var guidance = hud.Object("Main/Guidance");
        BattleHud.Raise(EventKey.ThroughCheckPoint, 1);
        BattleHud.Raise(EventKey.ThroughCheckPoint, 1);
        Assert.True(guidance.ActiveSelf);
        BattleHud.Raise(EventKey.ThroughCheckPoint, 1);
        Assert.False(guidance.ActiveSelf);
    }

    [Fact]
    public void TheMaskDimsWhileShownAndIsClearOtherwise()
    {
        hud.Hud.showMask(true);
        Assert.Equal(new Engine.Color(0f, 0f, 0f, 110f / 255f), hud.Hud.MaskColor);
        hud.Hud.showMask(false);
        Assert.Equal(new Engine.Color(1f, 1f, 1f, 0f), hud.Hud.MaskColor);
    }

    [Fact]
    public void TheBackButtonInALevelCountsTheGameKeepsABetterScoreAndReports()
    {
        var user = hud.User;
        user._arenaLevel = 2;
        user.StageMaxScore = 50;
        hud.Hud.init();
        hud.Game.PlayScore = 80;
        hud.Game.gemCount = 3;
        // The entry time is the clock's present reading, so the run is 10 seconds old when the
        // button is pressed.
        hud.Game.enterArenaTime = (float)hud.Run.Canvas.Host.World.Clock.RealtimeSinceStartup;
        hud.Run.Canvas.Host.RunFor(10.0);

        Click(BackButton);

        Assert.Equal(1, hud.HallRequests);
        Assert.Equal((1, 1, 1, 1), (user.GameNum, user.Task_GameNum, user._gameIntervalNum, user.GameNum_Level));
        // The best score rises from 50 to 80 although PlayScore ends at 0, so the score must be
        // stored before the run is cleared.
        Assert.Equal(80, user.StageMaxScore);
        Assert.Equal((0, 0), (hud.Game.PlayScore, hud.Game.gemCount));
        Assert.Equal([("Level", "2&False"), ("FirstGamePlayNumber", "7"), ("PlayerCountLevel mode", "1")], hud.Events());
    }

    [Fact]
    public void TheBackButtonInAnEndlessRunKeepsTheRecordAndThePreviousScore()
    {
        hud.Dispose();
        hud = new BattleHud(ArenaType.EndlessMode);
        var user = hud.User;
        user.GameNum = 4;
        user.EndlessScore = 100;
        hud.Hud.init();
        hud.Game.PlayScore = 150;
        hud.Game.enterArenaTime = (float)hud.Run.Canvas.Host.World.Clock.RealtimeSinceStartup;
        hud.Run.Canvas.Host.RunFor(5.0);

        hud.Hud.btnToHall();

        // The 150 beats the stored 100, so it becomes EndlessScore and RefreshRecord goes to 1.
        // PreviousRecord takes this run's 150, not the beaten 100.
        Assert.Equal((5, 1, 150, 1, 150), (user.GameNum, user.GameNum_Less, user.EndlessScore, user.RefreshRecord, user.PreviousRecord));
        Assert.Equal([("EndlessLevelTime", "3&150"), ("PlayerCountEndless mode", "1")], hud.Events());
    }

    /// <summary>
    /// The first case is in play with a full bar, and the other two are outside play with the bar
    /// not full, so each condition is tested alone.
    /// </summary>
    [Theory]
    [InlineData(GameState.InGame, true)]
    [InlineData(GameState.Stop, false)]
    [InlineData(GameState.InHall, false)]
    public void TheBackButtonDoesNothingOnceTheBarIsFullOrOutsidePlay(GameState state, bool fullBar)
    {
        hud.Hud.init();
        hud.Game.CurrentGameState = state;
        hud.Game.PlayScore = 40;
        if (fullBar)
        {
            BattleHud.Raise(EventKey.GameClearance, null);
        }

        Click(BackButton);

        Assert.Equal((0, 0, 40), (hud.HallRequests, hud.User.GameNum, hud.Game.PlayScore));
        Assert.Empty(hud.Events());
    }

    /// <summary>
    /// Stepping after each half gives the UI one frame with the pointer down and one with it up, so
    /// the button's handler has run before the caller asserts.
    /// </summary>
    private void Click(Vector2 pixels)
    {
        var host = hud.Run.Canvas.Host;
        host.PointerDown(pixels);
        host.Step();
        host.PointerUp(pixels);
        host.Step();
    }

    private static float Luminance(Engine.Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
}
