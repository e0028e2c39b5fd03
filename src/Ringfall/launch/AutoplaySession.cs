using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Launch;

/// <summary>
/// Plays the game together with the built-in player, pressing what a person would: the hall's mode
/// button, the daily bonus dismissed, "no" to every revive, "next" on the wheel, "keep" on a new
/// skin, "collect" on a gem reward, and in endless mode "restart" on the results. It tallies what happened for the one-line report.
/// </summary>
public sealed class AutoplaySession : Component
{
    public const string ObjectName = "Autoplay";

    public const string Promoted = "promoted";
    public const string Died = "died";

    private static readonly object SameScheme = false;

    // Room for every window of a level's end, so the first presses do not grow it.
    private readonly HashSet<GameWindow> pressed = new(16);
    private bool entered;

    public AutoplayMode Mode { get; set; } = AutoplayMode.Level;

    /// <summary>How the last run ended, or null while none has.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The level of the last run that ended (level mode).</summary>
    public int Level { get; private set; }

    /// <summary>The best score of a run.</summary>
    public int Score { get; private set; }

    public int Floors { get; private set; }

    public int Runs { get; private set; }

    /// <summary>Level runs to play in level mode, each promotion followed by the next level.</summary>
    public int Levels { get; set; } = 1;

    public int LevelsCleared { get; private set; }

    public int Deaths { get; private set; }

    /// <summary>Floors passed before the first death; null while the ball has not died.</summary>
    public int? FirstDeathFloors { get; private set; }

    /// <summary>Never finished: every level is followed by the next, every lost run by a restart.</summary>
    public bool PlaysOn { get; set; }

    /// <summary>Level mode: a run lost, or the last of <see cref="Levels"/> passed; endless play goes on until the time is up.</summary>
    public bool Finished => !PlaysOn && Mode == AutoplayMode.Level && (Outcome == Died || LevelsCleared >= Levels);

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
        driver.AddComponent<AutoPlayer>().Skill = options.Skill;
        var session = driver.AddComponent<AutoplaySession>();
        session.Mode = options.Mode;

        // In the window the player plays on, level after level and run after run, until the window is closed.
        session.PlaysOn = !options.Headless;
        return session;
    }

    protected override void Start()
    {
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.ThroughCheckPoint, _ => Floors++);
        events.AddEventListener(EventKey.PlayScoreChange, obj => Score = Math.Max(Score, (int)obj!));
        events.AddEventListener(EventKey.GameClearing, _ => EndRun(Died, TQ_User.Mange._arenaLevel));
        events.AddEventListener(EventKey.GameArenaBePromoted, _ => EndRun(Promoted, TQ_User.Mange._arenaLevel - 1));
        events.AddEventListener(EventKey.PlayDie, _ =>
        {
            Deaths++;
            FirstDeathFloors ??= Floors;
        });
    }

    protected override void Update()
    {
        var manage = TQ_GameManage.Interface;
        if (manage == null || Finished)
        {
            return;
        }

        var layer = WindowManage.Manage.wParent;
        // The daily bonus is dismissed unopened: taking it would go back through the hall.
        if (layer != null && Press<TQ_DailyBonusUI>(layer, Always, static bonus => bonus.colse()))
        {
            return;
        }

        if (!entered && manage.CurrentGameState == GameState.InHall)
        {
            entered = true;
            TQ_ArenaManage.Manage.setArenaType(Mode == AutoplayMode.Endless ? ArenaType.EndlessMode : ArenaType.StageMode);
            EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, SameScheme);
            return;
        }

        if (layer == null)
        {
            return;
        }

        Press<TQ_RiseAgainUI>(layer, Always, static revive => revive.btnCallBack_Back());
        Press<TQ_Turntable>(layer, static wheel => wheel.Transform.Find(TQ_Turntable.BtnsPath)?.GameObject.ActiveSelf == true, static wheel => wheel.btnCallBack_Next());
        Press<TQ_SkinUnlockUI>(layer, Always, static unlock => Click(unlock, TQ_SkinUnlockUI.KeepButtonPath));
        Press<TQ_GetDiamonds>(layer, Always, static reward => reward.callback_getreward());
        if (Mode == AutoplayMode.Endless || PlaysOn)
        {
            Press<TQ_ClearingUI>(layer, Always, static results => Click(results, TQ_ClearingUI.RestartPath));
        }
    }

    private static bool Always(GameWindow window) => true;

    private static void Click(GameWindow window, string path) => window.Transform.Find(path)?.GameObject.GetComponent<Button>()?.OnClick.Invoke();

    /// <summary>
    /// Acts once on the open window of type <typeparamref name="T"/> (a closing window stays open while
    /// its clip plays); false when none is open.
    /// </summary>
    private bool Press<T>(GameObject layer, Func<T, bool> ready, Action<T> press)
        where T : GameWindow
    {
        // Looked at every frame: indexing keeps the list's enumerator from being boxed.
        var layerTransform = layer.Transform;
        for (var i = 0; i < layerTransform.ChildCount; i++)
        {
            var child = layerTransform.GetChild(i);
            var window = child.GameObject.GetComponent<T>();
            if (window == null)
            {
                continue;
            }

            if (!child.GameObject.ActiveInHierarchy)
            {
                pressed.Remove(window);
                return false;
            }

            if (ready(window) && pressed.Add(window))
            {
                press(window);
            }

            return true;
        }

        return false;
    }

    private void EndRun(string outcome, int level)
    {
        Outcome = outcome;
        Level = level;
        Runs++;
        if (outcome == Promoted)
        {
            LevelsCleared++;
        }
    }
}
