using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class EndlessTowerTests
{
    [Fact]
    public void FiveFloorsStayBelowTheBallFor500FloorsAndThePoolsStopGrowing()
    {
        var scene = PlayScene.Create(seed: 5, mode: ArenaType.EndlessMode);
        scene.UntilPlaying();
        var arena = TQ_ArenaManage.Manage;
        (int Floors, int Pieces, int Blocks, int Imprints) warm = default;
        while (scene.Run.FloorsPassed < 500)
        {
            scene.Host.Step();
            if (scene.Ball.CurrentBallState is not (BallState.Normalcy or BallState.SkillShow))
            {
                continue;
            }

            var ballY = scene.Ball.Transform.Position.Y;
            var ahead = arena.surviveBuildingDic.Values.Where(f => f.boxCollider.Enabled).ToList();
            Assert.Equal(5, ahead.Count);
            Assert.All(ahead, f => Assert.True(f.Transform.Position.Y < ballY + 0.5f, $"floor {f.level} above the ball"));
            if (scene.Run.FloorsPassed == 100 && warm == default)
            {
                warm = Census();
            }

            Assert.True(scene.Host.FramesRun < 60 * 60 * 20, "500 floors within 20 minutes of play");
        }

        Assert.Equal(0, scene.Run.Deaths);
        var end = Census();
        Assert.Equal((warm.Floors, warm.Blocks, warm.Imprints), (end.Floors, end.Blocks, end.Imprints));

        // Pieces are pooled per type and model, so that pool is the most of each kind ever out at
        // once: it may still creep up when a rare mix of layouts meets, by less than one floor's worth.
        Assert.InRange(end.Pieces - warm.Pieces, 0, 8);
    }

    private static (int Floors, int Pieces, int Blocks, int Imprints) Census() =>
        (SceneCensus.Count<TQ_Building>(), SceneCensus.Count<TQ_Terrace>(), SceneCensus.Count<TQ_SkillBlock>(), SceneCensus.Count<TQ_Effect>());
}
