using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Tests.Flow;
using Ringfall.World;

namespace Ringfall.Tests.Play;

/// <summary>The game in a headless host with a run under way: the tower, the ball, the camera and the flow.</summary>
internal sealed class PlayScene
{
    private PlayScene(HeadlessHost host)
    {
        Host = host;
        Ball = GameObject.Find(Resources.GameWorld.All.Ball.Path)!.GetComponent<TQ_BallManage>()!;
    }

    public HeadlessHost Host { get; }

    public PlayTally Run { get; } = new();

    public TQ_BallManage Ball { get; }

    /// <summary>
    /// A run at <paramref name="level"/> (or of the endless tower) starting on the first frames;
    /// with <paramref name="autoplay"/> the built-in player turns the tower.
    /// </summary>
    public static PlayScene Create(int seed, int level = 1, ArenaType mode = ArenaType.StageMode, bool autoplay = true)
    {
        if (mode == ArenaType.EndlessMode)
        {
            // Endless play starts from the hall, through its windows: the session plays it as a person would.
            var host = new HeadlessHost(new WorldOptions { Seed = seed });
            HeadlessRun.StartAutoplay(GameOptions.Parse(["--headless", "--autoplay", "--mode", "endless"]));
            return new PlayScene(host);
        }

        return new PlayScene(GameLaunch.Start(seed: seed, level: level, autoplay: autoplay).Host);
    }

    /// <summary>Steps until play is allowed and the opening floors, one per physics step, are all built.</summary>
    public void UntilPlaying()
    {
        Host.RunUntil(() => TQ_RotateManage.Interface is { isCanRotate: true } && Ball.CurrentBallState == BallState.Normalcy, 300, "play allowed");
        Host.RunFor(TQ_GameManage.OpeningFloors * Time.FixedDeltaTime);
    }
}
