using Ringfall.Core;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Launch;
using Ringfall.Platform;
using Ringfall.Screens;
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
        Assert.Equal((GameState)0, GameLaunch.Manage.CurrentGameState);

        first.UntilInGame();
        Assert.False(GameLaunch.User.isFirstLogin);

        // The opening floors come one per physics step.
        first.Host.RunUntil(() => GameLaunch.Arena.surviveBuildingDic.Count == TQ_GameManage.OpeningFloors, 10, "five floors");
        Assert.Equal(TQ_GameManage.OpeningFloors, GameLaunch.Arena.CheckPointTier);

        first.Relaunch();
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        Assert.False(GameLaunch.User.isFirstLogin);
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
    }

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
        var launch = GameLaunch.Start().Relaunch();
        launch.EnterRun(ArenaType.StageMode);
        GameLaunch.Manage.PlayScore = 40;
        Assert.NotEmpty(GameLaunch.Arena.surviveBuildingDic);

        NativeConnect.Connect.InvokeEvent("ChangeAccount");
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
    }

    [Fact]
    public void SettingTheSameStateAgainRepeatsItsActions()
    {
        var launch = GameLaunch.Start().Relaunch();
        launch.EnterRun(ArenaType.StageMode);
        Assert.NotEmpty(GameLaunch.Arena.surviveBuildingDic);

        GameLaunch.Manage.CurrentGameState = GameState.InHall;
        GameLaunch.Arena.createCheckPoint(null);
        GameLaunch.Manage.CurrentGameState = GameState.InHall;
        Assert.Empty(GameLaunch.Arena.surviveBuildingDic);
    }
}
