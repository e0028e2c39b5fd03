using System.Globalization;
using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Bench.Balance;

/// <summary>
/// One run of the built-in player at a skill: a level until it is cleared or the ball dies (revives
/// refused), or endless play until the first death. Level 0 stands for endless play.
/// </summary>
public readonly record struct Trial(PlayerSkill Skill, int Level, int Seed)
{
    /// <summary>Simulated seconds of endless play after which a run that has not died stops.</summary>
    public const int EndlessLimitSeconds = 900;

    public bool Endless => Level == 0;

    /// <summary>Plays the trial in this process.</summary>
    public TrialResult Play()
    {
        string[] args = Endless
            ? ["--headless", "--autoplay", "--mode", "endless"]
            : ["--headless", "--autoplay", "--mode", "level", "--level", Level.ToString(CultureInfo.InvariantCulture)];
        var options = GameOptions.Parse(args) with { Seed = Seed, Skill = Skill };
        var host = new HeadlessHost(new WorldOptions { Seed = Seed });
        var session = HeadlessRun.StartAutoplay(options);
        var killer = 0;
        EventManage.Manage.AddEventListener(EventKey.PlayDie, obj => killer = killer == 0 && obj is TQ_Building floor ? floor.buildid : killer);
        var seconds = Endless ? EndlessLimitSeconds : HeadlessRun.LevelRunLimitSeconds;
        var limit = (int)Math.Ceiling(seconds / host.FrameTime);
        while (!Over(session) && host.FramesRun < limit)
        {
            host.Step();
        }

        host.World.NotifyQuit();
        var cleared = !Endless && session.Outcome == AutoplaySession.Promoted;
        return new TrialResult(this, cleared, session.FirstDeathFloors ?? session.Floors, session.FirstDeathFloors != null, killer);
    }

    private bool Over(AutoplaySession session) => Endless ? session.Deaths > 0 : session.Finished;

    /// <summary>The trial as a worker's command-line words: skill, level, seed.</summary>
    public string ToWords() => string.Create(CultureInfo.InvariantCulture, $"{Skill} {Level} {Seed}");
}
