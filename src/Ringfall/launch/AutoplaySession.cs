using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Tower;

namespace Ringfall.Launch;

/// <summary>
/// Plays the game from the command line together with the built-in player, pressing what a person
/// would: the hall's mode button, "no" to every revive, and in endless mode the restart after each
/// run. It tallies what happened for the one-line report.
/// </summary>
public sealed class AutoplaySession : Component
{
    public const string ObjectName = "Autoplay";

    public const string Promoted = "promoted";
    public const string Died = "died";

    private static readonly object NewScheme = true;
    private static readonly object SameScheme = false;

    private bool entered;
    private bool restart;

    public AutoplayMode Mode { get; set; } = AutoplayMode.Level;

    /// <summary>How the last run ended, or null while none has.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The level of the last run that ended (level mode).</summary>
    public int Level { get; private set; }

    /// <summary>The best score of a run.</summary>
    public int Score { get; private set; }

    public int Floors { get; private set; }

    public int Runs { get; private set; }

    /// <summary>A level-mode run has ended; endless play goes on until the time is up.</summary>
    public bool Finished => Mode == AutoplayMode.Level && Outcome != null;

    /// <summary>
    /// Prepares the profile for the asked play (the level to play; endless play starts from the hall)
    /// and adds the built-in player. Call after the game manager is made and before the first frame.
    /// </summary>
    public static AutoplaySession Add(GameOptions options)
    {
        var user = TQ_User.Mange;
        user.init(null);
        if (options.Level is { } level)
        {
            user._arenaLevel = level;
        }

        if (options.Mode == AutoplayMode.Endless && user.isFirstLogin)
        {
            user.isFirstLogin = false;
        }

        var driver = new GameObject(ObjectName);
        driver.AddComponent<AutoPlayer>();
        var session = driver.AddComponent<AutoplaySession>();
        session.Mode = options.Mode;
        return session;
    }

    protected override void Start()
    {
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.ThroughCheckPoint, _ => Floors++);
        events.AddEventListener(EventKey.PlayScoreChange, obj => Score = Math.Max(Score, (int)obj!));
        events.AddEventListener(EventKey.PlayDie, _ => DeclineRevive());
        events.AddEventListener(EventKey.GameClearing, _ => EndRun(Died, TQ_User.Mange._arenaLevel));
        events.AddEventListener(EventKey.GameArenaBePromoted, _ => EndRun(Promoted, TQ_User.Mange._arenaLevel - 1));
    }

    protected override void Update()
    {
        var manage = TQ_GameManage.Interface;
        if (manage == null || Finished)
        {
            return;
        }

        if (!entered && manage.CurrentGameState == GameState.InHall)
        {
            entered = true;
            TQ_ArenaManage.Manage.setArenaType(Mode == AutoplayMode.Endless ? ArenaType.EndlessMode : ArenaType.StageMode);
            EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, SameScheme);
        }
        else if (restart)
        {
            restart = false;
            EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, NewScheme);
        }
    }

    // The revive window is not there to press; the game manager has already ended the run when no revive is left.
    private static void DeclineRevive()
    {
        if (TQ_GameManage.Interface is { CurrentGameState: GameState.Stop })
        {
            EventManage.Manage.InvokeEvent(EventKey.GameClearing, null);
        }
    }

    private void EndRun(string outcome, int level)
    {
        Outcome = outcome;
        Level = level;
        Runs++;
        restart = Mode == AutoplayMode.Endless;
    }
}
