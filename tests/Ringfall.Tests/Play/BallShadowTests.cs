/*
 * Checks how strong the shadow is and that it stays below the ball. Both tests first call
 * UntilBouncing, so the ball is above a floor when the shadow is read. One then follows the ball
 * for 120 frames, and the other hides the floor's ring and the ball's model in turn and looks one
 * step later.
 */
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

/// <summary>The ball's soft shadow on the piece under it.</summary>
[Collection("World")]
public sealed class BallShadowTests
{
    private readonly PlayScene scene = PlayScene.Create(seed: 1, autoplay: false);

    private static BallShadow Shadow => GameObject.Find("GameWorld/All/BallShadow")!.GetComponent<BallShadow>()!;

    [Fact]
    public void TheShadowLiesOnThePieceUnderTheBallAndFadesAsTheBallRises()
    {
        UntilBouncing();
        var ball = scene.Ball.Transform;
        // The extreme start values make the first frame replace both pairs; from then on each
        // keeps the strength seen at the lowest or highest ball position so far.
        var lowest = (Y: float.MaxValue, Strength: 0f);
        var highest = (Y: float.MinValue, Strength: 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Host.Step();
            Assert.True(Shadow.Strength > 0f, $"no shadow in frame {frame} with the ball at {ball.Position.Y}");
            Assert.True(Shadow.Transform.Position.Y < ball.Position.Y, $"shadow at {Shadow.Transform.Position.Y}, ball at {ball.Position.Y}");
            lowest = ball.Position.Y < lowest.Y ? (ball.Position.Y, Shadow.Strength) : lowest;
            highest = ball.Position.Y > highest.Y ? (ball.Position.Y, Shadow.Strength) : highest;
        }

        Assert.True(highest.Y - lowest.Y > 1f, "the ball bounced");
        Assert.True(lowest.Strength > highest.Strength + 0.1f, $"{lowest.Strength} resting, {highest.Strength} at the top");
    }

    [Fact]
    public void NoShadowOverAGapOrUnderABrokenBall()
    {
        UntilBouncing();
        Assert.True(Shadow.Strength > 0f);

        var ballY = scene.Ball.Transform.Position.Y;
        // The floor under the ball is the highest of those below it: with the ball at 1 and floors
        // at 3, 0 and -3, the one at 0 is taken.
        var under = TQ_ArenaManage.Manage.surviveBuildingDic.Values.Where(floor => floor.Transform.Position.Y < ballY).MaxBy(floor => floor.Transform.Position.Y)!;
        under.annulus.SetActive(false);
        scene.Host.Step();
        Assert.Equal(0f, Shadow.Strength);

        // The ring comes back first, so that only the hidden ball model can explain the zero that
        // follows.
        under.annulus.SetActive(true);
        scene.Ball.Transform.Find("balls")!.GameObject.SetActive(false);
        scene.Host.Step();
        Assert.Equal(0f, Shadow.Strength);
    }

    // The opening fall is over and the ball has come down on the first floor.
    private void UntilBouncing()
    {
        scene.UntilPlaying();
        var ball = scene.Ball.Transform;
        var before = ball.Position.Y;
        scene.Host.RunUntil(
            () =>
            {
                // Each call compares with the height of the call before: 5, 4, 4.2 gives false for
                // 4 and true for 4.2.
                var rising = ball.Position.Y > before;
                before = ball.Position.Y;
                return rising;
            },
            240,
            "the first bounce");
    }
}
