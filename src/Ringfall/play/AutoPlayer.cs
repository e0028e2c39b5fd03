using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Resources.GameWorld.All;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// A built-in player. Like a finger on the screen it presses, and drags sideways by so many pixels
/// a frame: the drags reach the tower through the same input path as a person's. It looks at the
/// next floor under the ball and turns a gap under the ball before it gets there — or, where no gap
/// is wide enough, a safe piece — and it holds still while the ball is at the height of a ring, so
/// no piece is swept into it. At <see cref="PlayerSkill.Perfect"/> it sees every frame as it is and
/// drags exactly; at the other skills a <see cref="HumanPlayer"/> plays within a person's limits.
/// </summary>
public sealed class AutoPlayer : Component
{
    private const float Gain = 0.55f;
    private const float MaxTurnPerStep = 18f;

    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly TowerView view = new();
    private readonly GapPlanner planner = new();
    private TQ_BallManage? ball;
    private HumanPlayer? human;
    private PlayerSkill skill;
    private bool pressed;
    private Vector2 finger;

    public PlayerSkill Skill
    {
        get => skill;
        set
        {
            skill = value;
            human = HumanLimits.Of(value) is { } limits ? new HumanPlayer(limits) : null;
        }
    }

    protected override void Update()
    {
        var rotate = TQ_RotateManage.Interface;
        ball ??= GameObject.Find(Ball.Path)?.GetComponent<TQ_BallManage>();
        if (human != null)
        {
            human.Update(ball, rotate);
            return;
        }

        view.Capture(ball, rotate, 0f, Time.RealtimeSinceStartup);
        if (!view.Playing)
        {
            Release();
            return;
        }

        var wanted = view.InRing ? float.NaN : planner.Plan(view);
        var perStep = float.IsNaN(wanted) ? 0f : Math.Clamp(wanted * Gain, -MaxTurnPerStep, MaxTurnPerStep);
        var drag = perStep / Math.Max(rotate!.speed, 1f);
        Press();

        // The tower turns by minus the axis, and the axis reads a tenth of the pixels moved.
        finger.X -= drag / InputState.PointerAxisScale;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Move, finger));
    }

    protected override void OnDisable()
    {
        Release();
        human?.Lift();
    }

    private static InputState Input => Engine.World.Current.Input;

    private void Press()
    {
        if (pressed)
        {
            return;
        }

        // A drag begins once the finger has moved past the threshold: wiggle out and back.
        pressed = true;
        finger = Centre;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Down, finger));
        Input.QueuePointer(new PointerEvent(PointerEventKind.Move, finger + new Vector2(12f, 0f)));
        Input.QueuePointer(new PointerEvent(PointerEventKind.Move, finger));
    }

    private void Release()
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Up, finger));
    }
}
