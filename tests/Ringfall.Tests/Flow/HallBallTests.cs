using Ringfall.Core;
using Ringfall.Engine.Rendering;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

/// <summary>The ball has no floor under it in the hall; staying there long must not carry the next run far from the origin.</summary>
[Collection("World")]
public sealed class HallBallTests
{
    private const int TenMinutes = 60 * 60 * 10;

    [Fact]
    public void TheHallsFallKeepsToTheFallSpeedAndTheNextRunStartsAtTheOrigin()
    {
        var launch = GameLaunch.InHall();
        var ball = GameLaunch.Manage.ballManage!;

        launch.Host.Step(TenMinutes);
        Assert.Equal(GameState.InHall, GameLaunch.Manage.CurrentGameState);
        // The capped speed, plus the one physics step of gravity applied after the cap.
        const float fastest = TQ_BallManage.FallCap + (TQ_BallManage.Gravity * 0.02f) - 0.01f;
        Assert.InRange(ball.Body.Velocity.Y, fastest, 0f);
        Assert.InRange(ball.Transform.Position.Y, fastest * 601f, -1000f); // ten minutes and the hall's first second

        launch.EnterRun(ArenaType.StageMode);
        launch.Host.RunUntil(() => GameLaunch.Arena.surviveBuildingDic.Count == TQ_GameManage.OpeningFloors, 10, "five floors");

        // One second of opening fall from height 0, the camera above the ball, the floors below it.
        Assert.InRange(ball.Transform.Position.Y, -20f, 0f);
        Assert.InRange(Camera.Main!.Transform.Position.Y - ball.Transform.Position.Y, 0f, 3f);
        Assert.All(GameLaunch.Arena.surviveBuildingDic.Values, floor => Assert.InRange(floor.Transform.Position.Y, -40f, 0f));
    }
}
