using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine.Rendering;
using Ringfall.Resources.GameWorld.All;
using Ringfall.World;

namespace Ringfall.Tests.Play;

/// <summary>What the game camera shows while the ball bounces on the first floor of a run.</summary>
[Collection("World")]
public sealed class CameraFramingTests
{
    private readonly PlayScene scene = PlayScene.Create(seed: 3, autoplay: false);

    [Fact]
    public void TheBallsHighestBounceStaysInTheUpperThirdOverARingThatFillsMostOfTheWidth()
    {
        scene.UntilPlaying();
        var camera = Camera.Main!;
        var follow = camera.GetComponent<TQ_CameraManage>()!;
        scene.Host.RunUntil(() => follow.CurrentOffsetY >= 2f, 120, "camera at its run offset");

        var ball = scene.Ball.Transform;
        var lowest = float.MinValue;
        var highest = float.MaxValue;
        var landings = 0;
        var ringWidth = 0f;
        var floorY = 0f;
        var falling = false;
        for (var frame = 0; frame < 240; frame++)
        {
            var before = ball.Position.Y;
            scene.Host.Step();
            var rising = ball.Position.Y > before;
            var y = Fraction(camera, ball.DrawnPosition).Y;
            lowest = MathF.Max(lowest, y);
            highest = MathF.Min(highest, y);
            if (falling && rising)
            {
                landings++;
                floorY = FloorBelow(ball.Position.Y);
                ringWidth = RingWidth(camera, floorY);
            }

            falling = !rising;
        }

        Assert.True(landings >= 2, $"{landings} landings");

        // At the top of its bounce the ball is in the upper third, clear of the top edge; resting, it is just below the middle.
        Assert.InRange(highest, 0.1f, 1f / 3f);
        Assert.InRange(lowest, 0.5f, 2f / 3f);
        Assert.InRange(ringWidth, 0.65f, 0.9f);

        // Two floors further down the pole is still on the picture; three down it is below the bottom edge.
        Assert.InRange(Fraction(camera, new Vector3(0f, floorY - (2f * TQ_Building.FloorSpacing), 0f)).Y, 0.5f, 1f);
        Assert.True(Fraction(camera, new Vector3(0f, floorY - (3f * TQ_Building.FloorSpacing), 0f)).Y > 1f);
    }

    private static Vector2 Fraction(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X / Screen.Width, p.Y / Screen.Height);
    }

    private static float FloorBelow(float ballY) =>
        TQ_ArenaManage.Manage.surviveBuildingDic.Values.Select(floor => floor.Transform.Position.Y).Where(y => y < ballY).Max();

    private static float RingWidth(Camera camera, float floorY)
    {
        var xs = Enumerable.Range(0, 72)
            .Select(i => float.DegreesToRadians(i * 5f))
            .Select(a => Fraction(camera, new Vector3(MathF.Cos(a) * SegmentModel.OuterRadius, floorY, MathF.Sin(a) * SegmentModel.OuterRadius)).X)
            .ToArray();
        return xs.Max() - xs.Min();
    }
}
