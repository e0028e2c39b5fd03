/*
 * Checks what a start of the game does: whether it opens a level or the hall, which language the
 * login applies and whether the frame rate guard is there. Starting again over the same store
 * stands for a restart, and the static accessors of GameLaunch then show the newest start. Tests
 * that need options or a frame time build the host and scene themselves; those that check the
 * language step once, because the login runs in the first frame. The last two tests check that
 * going back to the hall clears a run's floors.
 */
using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Quality;
using Ringfall.Launch;
using Ringfall.Platform;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

[Collection("World")]
public sealed class LaunchTests
{
    [Fact]
    public void FirstLaunchPlaysALevelAtOnceAndTheSecondOpensTheHall()
    {
        var first = GameLaunch.Start();
        Assert.Equal(ArenaType.StageMode, GameLaunch.Arena.CurrentArenaType);
        Assert.True(GameLaunch.User.isFirstLogin);
        // The state is still at its zero value: the login has chosen the level, but the run is in
        // its opening fall.
        Assert.Equal((GameState)0, GameLaunch.Manage.CurrentGameState);
        Assert.False(HallShown, "the hall over the first run's opening fall");

        // The first-login flag falls when the run gets under way and not at the login, since it
        // was still set above.
        first.UntilInGame();
        Assert.False(GameLaunch.User.isFirstLogin);

        // The opening floors come one per physics step.
        first.Host.RunUntil(() => GameLaunch.Arena.surviveBuildingDic.Count == TQ_GameManage.OpeningFloors, 10, "five floors");
        Assert.Equal(TQ_GameManage.OpeningFloors, GameLaunch.Arena.CheckPointTier);

        // The store is shared, so the cleared first-login flag is found again and the login opens
        // the hall.
        first.Relaunch();
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        Assert.False(GameLaunch.User.isFirstLogin);
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
        Assert.True(HallShown);

        // A run started from the hall by anyone but its own buttons leaves no hall behind either.
        EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, false);
        Assert.False(HallShown);
        // The hall is hidden at once, while the state remains InHall until the run is under way.
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a hall hidden through a parent counts as not shown.
    /// </summary>
    private static bool HallShown => GameLaunch.Manage.hallManage!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Italian and Unknown both end at CN, the fallback for a device language the game does not
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, LanguageCode.FR)]
    [InlineData(SystemLanguage.ChineseTraditional, LanguageCode.TW)]
    [InlineData(SystemLanguage.Italian, LanguageCode.CN)]
    [InlineData(SystemLanguage.Unknown, LanguageCode.CN)]
    public void TheLoginAppliesTheDevicesLanguage(SystemLanguage device, string code)
    {
        GameLaunch.Start(language: device);
        Assert.Equal(code, Localizer.Current.Language);
        Assert.Equal(code, GameLaunch.User.UserLanguage);
        Assert.Equal(code, LanguageTools.GetUserLanguage(device));
    }

    /// <summary>What a desktop's locale variables (over the culture they give .NET) show on the first start.</summary>
    [Theory]
    [InlineData("LANG=C.UTF-8", "", LanguageCode.EN)]
    [InlineData("", "", LanguageCode.EN)]
    [InlineData("LC_ALL=POSIX", "", LanguageCode.EN)]
    [InlineData("LANG=de_DE.UTF-8", "de-DE", LanguageCode.DE)]
    [InlineData("LC_ALL=C LANG=fr_FR.UTF-8", "", LanguageCode.FR)]
    [InlineData("LANG=zh_TW.UTF-8", "zh-TW", LanguageCode.TW)]
    [InlineData("LANG=it_IT.UTF-8", "it-IT", LanguageCode.CN)]
    public void TheFirstStartSpeaksTheLanguageTheEnvironmentNames(string variables, string culture, string code)
    {
        // Splits "LC_ALL=C LANG=fr_FR.UTF-8" into LC_ALL with C and LANG with fr_FR.UTF-8. Looking
        // up a name that is not there gives null, as an unset variable would.
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        var device = DeviceLocale.Detect(environment.GetValueOrDefault, new System.Globalization.CultureInfo(culture)).Language;

        var first = GameLaunch.Start(language: device);
        Assert.Equal(code, Localizer.Current.Language);
        first.UntilInGame();

        first.Relaunch(language: device);
        Assert.True(HallShown);
        Assert.Equal(code, Localizer.Current.Language);
    }

    [Theory]
    [InlineData(1.0 / 60.0, 0)]
    [InlineData(1.0 / 30.0, 1)]
    public void TheGameSceneCarriesTheFrameRateGuard(double frameTime, int levelsLost)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        GameScene.Build(new GameOptions());
        // The highest level is the last index. At 60 frames a second the game must still be there
        // after three seconds; at 30 it must be one lower, at Count - 2.
        var top = QualitySettings.Levels.Count - 1;
        host.RunFor(3);

        Assert.Equal(ShowFPS.TargetFrameRate, QualitySettings.Current.TargetFrameRate);
        Assert.Equal(top - levelsLost, QualitySettings.Current.Level);
    }

    [Fact]
    public void ALanguageChosenInTheGameOutlastsARestartUnlessTheCommandLineNamesOne()
    {
        var launch = GameLaunch.Start(language: SystemLanguage.English);
        WindowManage.Manage.createWindow<TQ_LanguageUI>(WindowID.TQ_LanguageUI, window =>
        {
            window!.show();
            // The toggles stand in the order of LanguageCode.All, so the code's index there finds
            // its toggle. Switching it on is not enough: the language changes with the OK below.
            window.Toggles[LanguageCode.All.ToList().IndexOf(LanguageCode.DE)].IsOn = true;
            window.btnCallBack_Ok();
        });
        Assert.Equal(LanguageCode.DE, Localizer.Current.Language);

        // The device still reports English, so DE can only come from the store.
        GameLaunch.Start(launch.Store, language: SystemLanguage.English);
        Assert.Equal(LanguageCode.DE, Localizer.Current.Language);

        // Over the same store, which holds DE, the option must win.
        var host = new HeadlessHost(new WorldOptions { Store = launch.Store });
        GameScene.Build(GameOptions.Parse(["--headless", "--lang", "FR"]));
        host.Step();
        Assert.Equal(LanguageCode.FR, Localizer.Current.Language);
    }

    /// <summary>
    /// An unknown code such as XX ends at CN, just as an unsupported device language does.
    /// </summary>
    [Theory]
    [InlineData("FR", LanguageCode.FR)]
    [InlineData("TW", LanguageCode.TW)]
    [InlineData("XX", LanguageCode.CN)]
    public void TheLanguageOptionStandsInForTheDevicesLanguage(string option, string code)
    {
        var host = new HeadlessHost();
        GameScene.Build(GameOptions.Parse(["--headless", "--lang", option]));
        host.Step();
        Assert.Equal(code, Localizer.Current.Language);
    }

    [Fact]
    public void AnAccountChangeDuringARunEndsItInTheHall()
    {
        var launch = GameLaunch.InHall();
        launch.EnterRun(ArenaType.StageMode);
        GameLaunch.Manage.PlayScore = 40;
        Assert.NotEmpty(GameLaunch.Arena.surviveBuildingDic);

        NativeConnect.Connect.InvokeEvent("ChangeAccount");
        // No frame is stepped after the event, so the state and the floors must have changed
        // before InvokeEvent returned.
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
    }

    [Fact]
    public void SettingTheSameStateAgainRepeatsItsActions()
    {
        var launch = GameLaunch.InHall();
        launch.EnterRun(ArenaType.StageMode);
        Assert.NotEmpty(GameLaunch.Arena.surviveBuildingDic);

        GameLaunch.Manage.CurrentGameState = GameState.InHall;
        // Puts a floor back while the state is already InHall. If the setter skipped an equal
        // value, the next assignment would leave that floor standing and the last check would
        // fail.
        GameLaunch.Arena.createCheckPoint(null);
        GameLaunch.Manage.CurrentGameState = GameState.InHall;
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
    }
}
