/*
 * Plays the game with the built-in player at different skills, to see that it clears the first
 * level, that a seed fixes the run and that it reacts no faster than its skill allows. The first
 * two go through PlayLevel, which starts a whole autoplay session and steps it until it is
 * finished. The reaction test instead places a player in a prepared scene and counts frames until
 * the tower turns.
 */
using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class HumanPlayerTests
{
    [Theory]
    [InlineData("good", 1)]
    [InlineData("good", 2)]
    [InlineData("casual", 1)]
    [InlineData("casual", 2)]
    public void ClearsLevelOne(string skill, int seed)
    {
        var (session, _) = PlayLevel(1, skill, seed);

        Assert.Equal(AutoplaySession.Promoted, session.Outcome);
        Assert.Equal(0, session.Deaths);
        Assert.Null(session.FirstDeathFloors);
    }

    [Fact]
    public void ASeedReplaysTheSameRunAndOtherSeedsPlayOtherRuns()
    {
        // Level 7 at casual skill: long enough for the aim's noise and the late looks to tell runs apart.
        var runs = new[] { 3, 3, 4, 5 }.Select(seed => PlayLevel(7, "casual", seed)).Select(r => (r.Session.Outcome, r.Session.Floors, r.Session.Score, r.Frames)).ToList();

        Assert.Equal(runs[0], runs[1]);
        // Skipping the first run leaves one each for seeds 3, 4 and 5. It is enough that one of
        // them differs, as two seeds may happen to end alike.
        Assert.True(runs.Skip(1).Distinct().Count() > 1, $"seeds 3, 4 and 5 played alike: {runs[1]}");
    }

    [Theory]
    [InlineData(PlayerSkill.Perfect, 0.0)]
    [InlineData(PlayerSkill.Good, 0.15)]
    [InlineData(PlayerSkill.Casual, 0.25)]
    public void TurnsTheTowerOnlyAReactionTimeAfterItSeesTheFloor(PlayerSkill skill, double reaction)
    {
        var scene = PlayScene.Create(seed: 1, autoplay: false);
        scene.UntilPlaying();
        TestTower.Build(scene, [TestTower.Safe, TestTower.Gap], above: 2.5f);
        // Added only once the test tower stands, so the counted frames begin with the player's
        // first sight of it.
        new GameObject("Player").AddComponent<AutoPlayer>().Skill = skill;
        var tower = TQ_ArenaManage.Manage.AllBuilding.Transform;
        var frames = scene.Host.RunUntil(() => tower.LocalRotation != Quaternion.Identity, 60, "a turn");

        // The first look is a frame in; decisions come every tenth of a second and the turn follows the drag in the next step.
        var waited = frames * scene.Host.FrameTime;
        // For Good the turn may come no earlier than 0.15 s and, with a decision every 0.1 s, no
        // later than 0.25 s plus four frames.
        Assert.InRange(waited, reaction, reaction + HumanLimits.DecisionSeconds + (4 * scene.Host.FrameTime));
    }

    private static (AutoplaySession Session, int Frames) PlayLevel(int level, string skill, int seed)
    {
        // Made before the session, which is not handed a host and plays in the current world. The
        // limit of 60 * 60 * 3 is 10,800 frames, and a session not finished by then fails the run.
        var host = new HeadlessHost(new WorldOptions { Seed = seed });
        var session = HeadlessRun.StartAutoplay(Options(level, skill, seed));
        host.RunUntil(() => session.Finished, 60 * 60 * 3, $"level {level} at {skill}");
        return (session, host.FramesRun);
    }

    private static GameOptions Options(int level, string skill, int seed) => GameOptions.Parse(
        ["--headless", "--autoplay", "--level", level.ToString(CultureInfo.InvariantCulture), "--skill", skill, "--seed", seed.ToString(CultureInfo.InvariantCulture)]);
}
