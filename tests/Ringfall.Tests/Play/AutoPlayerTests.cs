/*
 * Lets the built-in player play on a headless host and checks how far it gets. The first two tests
 * start a session through HeadlessRun and run the host until the session or the game state reports
 * the wanted progress, which covers the windows between levels as well. The last test steps a play
 * scene frame by frame and compares the tower's turn with the pointer events of the same frame.
 */
using System.Globalization;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class AutoPlayerTests
{
    /// <summary>The levels can be cleared, the promotion and award windows passed as a player would.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ClearsLevelsOneToTenWithoutADeath(int seed)
    {
        var options = GameOptions.Parse(["--headless", "--autoplay", "--mode", "level", "--seed", seed.ToString(CultureInfo.InvariantCulture)]);
        var host = new HeadlessHost(new WorldOptions { Seed = seed });
        var session = HeadlessRun.StartAutoplay(options);
        session.Levels = 10;
        host.RunUntil(() => session.Finished, 60 * 60 * 20, "ten levels");

        Assert.Equal(0, session.Deaths);
        Assert.Equal(10, session.LevelsCleared);
        // Ten clears starting from level 1 leave the player on level 11.
        Assert.Equal(11, TQ_User.Mange._arenaLevel);
    }

    /// <summary>In the window the built-in player goes on through the reward windows and past a lost run.</summary>
    [Fact]
    public void TheWindowsPlayerPlaysOnPastTheRewardsAndALostRun()
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 4 });
        var session = HeadlessRun.StartAutoplay(GameOptions.Parse(["--autoplay", "--level", "1"]));
        host.RunUntil(() => session.LevelsCleared == 1 && TQ_GameManage.Interface!.CurrentGameState == GameState.InGame, 60 * 60 * 5, "level 2 under way");

        // Raising the death by hand, with the first standing floor as its argument, loses the run
        // on level 2 however well the player does.
        EventManage.Manage.InvokeEvent(EventKey.PlayDie, TQ_ArenaManage.Manage.surviveBuildingDic.Values.First());
        host.RunUntil(() => session.Outcome == AutoplaySession.Died, 60 * 20, "the lost run given up");
        host.RunUntil(() => TQ_GameManage.Interface!.CurrentGameState == GameState.InGame, 60 * 20, "a new run");

        Assert.False(session.Finished);
        Assert.Equal(2, session.Runs);
        Assert.Equal(2, TQ_User.Mange._arenaLevel);
    }

    [Fact]
    public void TurnsTheTowerOnlyThroughDrags()
    {
        var scene = PlayScene.Create(seed: 1);
        scene.UntilPlaying();
        var rotate = TQ_RotateManage.Interface!;
        var drags = 0;
        for (var i = 0; i < 200; i++)
        {
            var before = rotate.X;
            scene.Host.Step();

            // The turn amount only ever changes in a frame where the pointer moved.
            var moved = scene.Host.World.Input.FrameEvents.Count > 0;
            // A turn without a pointer event is accepted only while isCanRotate is false, when the
            // tower is not under the player's control.
            Assert.True(rotate.X == before || moved || !rotate.isCanRotate);
            drags += moved && rotate.X != before ? 1 : 0;
        }

        // Without these two checks a player that never turned the tower would pass the loop above.
        Assert.True(drags > 0);
        Assert.True(scene.Run.FloorsPassed > 0);
    }
}
