using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Tower;

namespace Ringfall.Tests.Play;

/// <summary>The game's play scene in a headless host: tables, a fresh profile, the tower, the ball, the camera.</summary>
internal sealed class PlayScene
{
    private PlayScene(HeadlessHost host, AutoplayRun run)
    {
        Host = host;
        Run = run;
    }

    public HeadlessHost Host { get; }

    public AutoplayRun Run { get; }

    public TQ_BallManage Ball => Run.Ball;

    /// <summary>
    /// A scene whose run starts on the first frame at <paramref name="level"/>; with
    /// <paramref name="autoplay"/> the built-in player turns the tower.
    /// </summary>
    public static PlayScene Create(int seed, int level = 1, ArenaType mode = ArenaType.StageMode, bool autoplay = true)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = seed });
        DataManage.Manage.initForeverTable();
        TQ_User.Mange.init(null);
        TQ_User.Mange._arenaLevel = level;
        GameScene.Build(new GameOptions());
        return new PlayScene(host, AutoplayRun.Begin(mode, autoplay));
    }

    /// <summary>Steps until the tower is built and play is allowed.</summary>
    public void UntilPlaying() =>
        Host.RunUntil(() => TQ_RotateManage.Interface is { isCanRotate: true } && Ball.CurrentBallState == BallState.Normalcy, 300, "play allowed");
}
