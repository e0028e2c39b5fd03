/*
 * Checks what happens when the ball meets a safe piece, a gap, a deadly piece or the goal floor.
 * Each test starts from a scene already in play without the built-in player, builds a small tower
 * whose kinds are listed from the top floor down, and runs the host until a state or counter of
 * the ball changes. An EventLog collects the arguments of the chosen events, so it has to be
 * created before the contact it should record.
 */
using Ringfall.Core;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class BallContactTests
{
    private readonly PlayScene scene = PlayScene.Create(seed: 7, autoplay: false);

    public BallContactTests() => scene.UntilPlaying();

    [Fact]
    public void LandingOnASafePieceBouncesAndLeavesAnImprint()
    {
        TestTower.Build(scene, [TestTower.Safe]);
        scene.Host.RunUntil(() => scene.Ball.IsJumping, 120, "bounce");

        Assert.Equal(TQ_BallManage.BounceSpeed, scene.Ball.Body.Velocity.Y, 3);
        Assert.Equal(0, scene.Ball.Consecutive);
        Assert.Equal(1, TQ_ImpactEffectManage.Manage.HandedOutCount(TQ_BallManage.ImprintEffectId));
        Assert.Same(TestTower.Floor(1), scene.Ball.CurrentBuilding);
        scene.Host.RunUntil(() => !scene.Ball.IsJumping, 60, "left the piece");
        Assert.Equal(BallState.Normalcy, scene.Ball.CurrentBallState);
    }

    [Fact]
    public void APassReportsTheFloorAndStepsTheBackdropOnce()
    {
        var log = new EventLog(EventKey.ThroughCheckPoint, EventKey.ChangeBackground, EventKey.PlayRapidDrop);
        TestTower.Build(scene, [TestTower.Gap, TestTower.Safe]);
        scene.Host.RunUntil(() => scene.Ball.Consecutive == 1, 120, "pass");

        Assert.Equal([1], log.Of(EventKey.ThroughCheckPoint));
        Assert.Equal([-1], log.Of(EventKey.ChangeBackground));
        Assert.Equal(0, scene.Ball.throughCount);
        // Only the presence of true is asked for, so raises with other values do not fail the
        // test.
        Assert.Contains(true, log.Of(EventKey.PlayRapidDrop));
        scene.Host.RunUntil(() => scene.Ball.IsJumping, 120, "landing below");
        // The landing ends the fall: Consecutive drops from 1 to 0, and the safe floor adds no
        // second report.
        Assert.Equal(0, scene.Ball.Consecutive);
        Assert.Single(log.Of(EventKey.ThroughCheckPoint));
    }

    [Fact]
    public void ThreePassesMakeTheNextLandingASmashEvenOnAnObstacle()
    {
        var log = new EventLog(EventKey.ThroughCheckPoint, EventKey.PlayDie);
        TestTower.Build(scene, [TestTower.Gap, TestTower.Gap, TestTower.Gap, TestTower.Deadly, TestTower.Safe]);
        scene.Host.RunUntil(() => scene.Ball.Consecutive == 3, 240, "three passes");
        // Two more frames let the third pass take effect on the body before its speed is read.
        scene.Host.Step(2);
        Assert.True(scene.Ball.IsRapidDrop);
        // Falling is negative, so the ball may be up to 0.3 faster than RapidFall but not slower.
        Assert.InRange(scene.Ball.Body.Velocity.Y, TQ_BallManage.RapidFall - 0.3f, TQ_BallManage.RapidFall);

        scene.Host.RunUntil(() => scene.Ball.IsJumping, 120, "smash");
        // The passes report the floor numbers 1, 2 and 3, while the smashed fourth floor reports
        // the text "4d", so the log mixes numbers and strings.
        Assert.Equal([1, 2, 3, "4d"], log.Of(EventKey.ThroughCheckPoint));
        Assert.Equal(BallState.Normalcy, scene.Ball.CurrentBallState);
        Assert.True(scene.Ball.transform("shatter").ActiveSelf);
        Assert.Empty(log.Of(EventKey.PlayDie));
    }

    [Fact]
    public void TwoPassesAndAnObstacleKillTheBall()
    {
        var log = new EventLog(EventKey.PlayDie);
        TestTower.Build(scene, [TestTower.Gap, TestTower.Gap, TestTower.Deadly]);
        // Kept from the start because the event at the end must carry this very floor. Two passes
        // are one short of a smash, so landing on it kills.
        var deadly = TestTower.Floor(3);
        scene.Host.RunUntil(() => scene.Ball.CurrentBallState == BallState.Die, 240, "death");

        Assert.True(scene.Ball.Body.IsKinematic);
        Assert.True(scene.Ball.transform("broken").ActiveSelf);
        Assert.Empty(log.Of(EventKey.PlayDie));
        // The Die state comes first and PlayDie only after the death sequence, which is why the
        // log was still empty above.
        scene.Host.RunUntil(() => log.Of(EventKey.PlayDie).Count == 1, 70, "death sequence");
        Assert.Same(deadly, log.Of(EventKey.PlayDie)[0]);
    }

    [Fact]
    public void TouchingTheGoalFloorPromotes()
    {
        var log = new EventLog(EventKey.GameClearance, EventKey.Fireworks, EventKey.GameArenaBePromoted);
        TestTower.Build(scene, [TestTower.Gap, TestTower.Deadly], goal: true);
        scene.Host.RunUntil(() => scene.Ball.CurrentBallState == BallState.Promoted, 240, "goal");

        Assert.Single(log.Of(EventKey.GameClearance));
        Assert.Equal([true], log.Of(EventKey.Fireworks));
        Assert.Equal(0f, scene.Ball.Body.Velocity.Y);
        // Within these 1.6 seconds the fireworks must be switched off again and the promotion
        // raised once.
        scene.Host.RunFor(1.6);
        Assert.Equal([true, false], log.Of(EventKey.Fireworks));
        Assert.Single(log.Of(EventKey.GameArenaBePromoted));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ALandingCreditsTheFallsPassesAsRunGemsDoubledByTheDoubleSkill(bool doubled, int gems)
    {
        var counter = TQ_GemManage.Instance;
        TestTower.Build(scene, [TestTower.Safe]);
        scene.Host.RunUntil(() => scene.Ball.IsJumping, 120, "first bounce");
        // The first bounce follows no pass, so it credits nothing.
        Assert.Equal(0, counter.PlayGameGem);

        TestTower.Build(scene, [TestTower.Gap, TestTower.Safe]);
        if (doubled)
        {
            // Skin 3006 brings the double skill and an energy of 100 releases it, so the single
            // pass is worth 1 x 2 = 2 gems.
            EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, 3006);
            scene.Ball.Skillenergy = 100f;
        }

        // Waiting for the pass first matters: the ball may still be jumping from the first bounce,
        // and a wait for IsJumping alone would then end at once.
        scene.Host.RunUntil(() => scene.Ball.Consecutive == 1, 120, "pass");
        scene.Host.RunUntil(() => scene.Ball.IsJumping, 120, "landing");
        Assert.Equal(gems, counter.PlayGameGem);
    }

    [Fact]
    public void DyingWithABuffEndsTheBuffOnItsNextStepAndStaysDead()
    {
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, 3006);
        TestTower.Build(scene, [TestTower.Deadly]);
        scene.Ball.Skillenergy = 100f;
        Assert.True(scene.Ball.transform("double").ActiveSelf);
        // Setting the state by hand, without a landing, makes sure that the buff is still running
        // at the moment of death.
        scene.Ball.CurrentBallState = BallState.Die;

        // Death does not stop the buff: its countdown sees the new state on its next step.
        Assert.True(scene.Ball.HasBuff(TQ_BallManage.SkillDouble));
        scene.Host.Step(2);

        Assert.False(scene.Ball.transform("double").ActiveSelf);
        Assert.Equal(BallState.Die, scene.Ball.CurrentBallState);
        Assert.Empty(scene.Ball.Buffs);
    }

    [Fact]
    public void NothingIsTouchedWhileStillOnTheBouncePiece()
    {
        var log = new EventLog(EventKey.ThroughCheckPoint);
        TestTower.Build(scene, [TestTower.Safe]);
        scene.Host.RunUntil(() => scene.Ball.IsJumping, 120, "bounce");
        var ball = scene.Ball;
        // The contact is raised by hand with the floor the ball is just bouncing off; while
        // IsJumping holds, it must count no pass and report no floor.
        ball.OnTriggerEnter(TestTower.Floor(1).boxCollider);

        Assert.Empty(log.Of(EventKey.ThroughCheckPoint));
        Assert.Equal(0, ball.Consecutive);
    }
}
