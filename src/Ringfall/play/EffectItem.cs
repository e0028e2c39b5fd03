/*
 * Moves a pooled gem through two legs, from FirstMove to SecondMove and then Idle. Enter sets up
 * each state, Leg gives it a target and a speed, and Update steps toward that target and enters
 * the next state on arrival. Call init before doMove, since it finds the rect transform and picks
 * the scatter offset and the end point.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Play;

/// <summary>
/// One flying gem of a burst: it scatters from the start to a point on a circle around it, jumps a
/// little, flies to the counter shrinking on the way, and then hides and returns to the pool. It
/// gives up after 1.5 s of real time wherever it is.
/// </summary>
public sealed class EffectItem : Component
{
    public const float LifeSeconds = 1.5f;
    public const float ScatterSpeedFactor = 2f;

    public int r;
    public Vector2 inCirclePos;
    public Vector2 initPos;
    public Vector2 terminationPoint;
    public Vector2 targetPos;
    public float distance;
    /// <summary>
    /// A speed in units per second for the current leg, not a duration.
    /// </summary>
    public float moveTime;
    public float secondMoveTime;
    public double timer;
    public Action? onMoveEndCallBack;

    private RectTransform _rectTm = null!;
    private MoveState _moveState = MoveState.Idle;

    public MoveState State => _moveState;

    public Vector2 Position => _rectTm.AnchoredPosition;

    /// <summary>Prepares gem <paramref name="i"/> of a burst that ends at <paramref name="target"/>.</summary>
    public void init(int i, Vector2 target)
    {
        _rectTm ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        r = Engine.World.Current.Random.Range(0, 160);
        // A rate, not a time: gem 0 gets 3 and flies for about 0.33 s, gem 5 gets 3.5 and takes
        // about 0.29 s.
        secondMoveTime = 3f + (0.1f * i);
        // Six gems go round the circle in 60 degree steps from -30; gem 6 shares gem 0's
        // direction.
        var angle = ((60f * i) - 30f) * MathF.PI / 180f;
        inCirclePos = r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        terminationPoint = target;
    }

    public void doMove(Vector2 start)
    {
        timer = Time.RealtimeSinceStartup + LifeSeconds;
        _rectTm.AnchoredPosition = start;
        Enter(MoveState.FirstMove);
    }

    protected override void Update()
    {
        if (_moveState == MoveState.Idle)
        {
            return;
        }

        var position = _rectTm.AnchoredPosition;
        // Exact equality works because MoveTowards returns the target itself on its last step.
        if (position == targetPos)
        {
            Enter(_moveState == MoveState.FirstMove ? MoveState.SecondMove : MoveState.Idle);
        }
        else
        {
            position = MoveTowards(position, targetPos, moveTime * Time.DeltaTime);
            _rectTm.AnchoredPosition = position;
            if (_moveState == MoveState.SecondMove)
            {
                // Distance can't be zero here, as such a leg already counts as arrived. The scale
                // falls from 1 to 0.8 over the first fifth of the way and stays there.
                var scale = MathF.Max(0.8f, Vector2.Distance(position, targetPos) / distance);
                Transform.LocalScale = new Vector3(scale, scale, 1f);
            }
        }

        // The Idle test keeps a gem that has just finished from being returned to the pool twice
        // in a frame.
        if (_moveState != MoveState.Idle && Time.RealtimeSinceStartup > timer)
        {
            Enter(MoveState.Idle);
        }
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + (delta / length * maxStep);
    }

    private void Enter(MoveState state)
    {
        _moveState = state;
        switch (state)
        {
            case MoveState.FirstMove:
                initPos = _rectTm.AnchoredPosition + inCirclePos;
                Leg(_rectTm.AnchoredPosition, initPos, ScatterSpeedFactor);
                Transform.LocalScale = Vector3.One;
                break;
            case MoveState.SecondMove:
                var random = Engine.World.Current.Random;
                var jump = new Vector2(random.Range(-40, 40), random.Range(-40, 40));
                // Starting the leg at the offset point makes the jump instant.
                Leg(initPos + jump, terminationPoint, secondMoveTime);
                break;
            case MoveState.Idle:
                GameObject.SetActive(false);
                TQ_GemManage.Instance.Recoverygemeffect(GameObject);
                // Runs last, when the gem is already hidden and handed back.
                onMoveEndCallBack?.Invoke();
                break;
        }
    }

    // A leg lasts 1 / factor seconds whatever its length.
    private void Leg(Vector2 from, Vector2 to, float factor)
    {
        _rectTm.AnchoredPosition = from;
        targetPos = to;
        distance = Vector2.Distance(from, to);
        // A leg of 100 units at factor 2 moves at 200 a second and takes 0.5 s.
        moveTime = distance * factor;
    }
}
