using System.Collections;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Tower;

namespace Ringfall.Play;

/// <summary>
/// Plays the game by itself: starts a run the way the game does (background back to its first
/// colour, tower reset, the ball's opening fall, then five floors built one per physics step and
/// play allowed), lets the <see cref="AutoPlayer"/> turn the tower, moves on to the next level
/// after a promotion and starts the level again after a death.
/// </summary>
public sealed class AutoplayRun : Component
{
    private static readonly object FirstBackground = 0;

    private TQ_BallManage ball = null!;
    private TQ_CameraManage? cameraManage;
    private bool initialised;

    public ArenaType Mode { get; set; } = ArenaType.StageMode;

    public int LevelsCleared { get; private set; }

    public int Deaths { get; private set; }

    public int FloorsPassed { get; private set; }

    /// <summary>Runs started, the first included.</summary>
    public int Runs { get; private set; }

    /// <summary>The ball reached a goal floor and the promotion sequence ended.</summary>
    public event Action? Promoted;

    public TQ_BallManage Ball => ball;

    /// <summary>Adds the self-playing driver to the scene; with <paramref name="autoplay"/> the built-in player turns the tower.</summary>
    public static AutoplayRun Begin(ArenaType mode, bool autoplay)
    {
        var driver = new GameObject("Autoplay");
        var run = driver.AddComponent<AutoplayRun>();
        run.Mode = mode;
        if (autoplay)
        {
            driver.AddComponent<AutoPlayer>();
        }

        return run;
    }

    /// <summary>Starts a run of the current level (or of the endless tower).</summary>
    public void StartRun()
    {
        Init();
        Runs++;
        var events = EventManage.Manage;
        events.InvokeEvent(EventKey.ChangeBackground, FirstBackground);
        cameraManage?.setOffsetY(2f, true);
        var arena = TQ_ArenaManage.Manage;
        arena.reset();

        // The empty tower is turned back now, not when play starts: floors built while it still stood
        // turned would swing round under the ball, which after a promotion sits inside the first ring.
        arena.AllBuilding.Transform.LocalRotation = Quaternion.Identity;
        ball.doFreeFall();
    }

    protected override void Start()
    {
        Init();
        StartRun();
    }

    private void Init()
    {
        if (initialised)
        {
            return;
        }

        initialised = true;
        if (TQ_GameManage.Interface == null)
        {
            GameObject.AddComponent<TQ_GameManage>();
        }

        ball = GameObject.Find(GameResources.Ball.Path)!.GetComponent<TQ_BallManage>()!;
        cameraManage = Engine.Rendering.Camera.Main?.GetComponent<TQ_CameraManage>();
        TQ_SkillPropManage.Instance.init();
        ball.init();
        TQ_ArenaManage.Manage.setArenaType(Mode);
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.PlayFreeFallEnd, _ => StartRoutine(BuildTower()));
        events.AddEventListener(EventKey.ThroughCheckPoint, _ => FloorsPassed++);
        events.AddEventListener(EventKey.GameArenaBePromoted, _ => OnPromoted());
        events.AddEventListener(EventKey.PlayDie, _ => OnDied());
    }

    private IEnumerator BuildTower()
    {
        TQ_GameManage.Interface!.ballFallingPosY = ball.Transform.Position.Y;
        for (var i = 0; i < 5; i++)
        {
            EventManage.Manage.InvokeEvent(EventKey.CreateCheckPoint, null);
            yield return WaitForFixedUpdate.Instance;
        }

        TQ_ArenaManage.Manage.AllBuilding.Transform.LocalRotation = Quaternion.Identity;
        ball.reset();
        SetRotation(true);
    }

    private void OnPromoted()
    {
        SetRotation(false);
        LevelsCleared++;
        var user = TQ_User.Mange;
        user._arenaLevel += 1;
        TQ_ArenaManage.Manage.setArenaLeve(user._arenaLevel);
        Promoted?.Invoke();
        StartRun();
    }

    private void OnDied()
    {
        SetRotation(false);
        Deaths++;
        StartRun();
    }

    private static void SetRotation(bool allowed)
    {
        var rotate = TQ_RotateManage.Interface;
        if (rotate != null)
        {
            rotate.X = 0f;
            rotate.isCanRotate = allowed;
        }
    }
}
