using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Scene;
using Ringfall.Resources.GameWorld.All;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// A built-in player. Like a finger on the screen it presses, and drags sideways by so many pixels
/// a frame: the drags reach the tower through the same input path as a person's. Each frame it
/// looks at the next floor under the ball and turns a gap under the ball before it gets there —
/// or, where no gap is wide enough, a safe piece — and it holds still while the ball is at the
/// height of a ring, so no piece is swept into it.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Degrees either side of the ball's line that must be clear: the ball's own half-width and a margin.</summary>
    public const float Clearance = 18f;

    private const float BallRadius = 0.2f;
    private const float RingHalfHeight = 0.125f;
    private const float Gain = 0.55f;
    private const float MaxTurnPerStep = 18f;
    private const int Bins = 360;

    private static readonly Vector2 Centre = new(270f, 480f);

    // 0 open, 1 safe to land on, 2 deadly.
    private readonly byte[] occupancy = new byte[Bins];
    private TQ_BallManage? ball;
    private bool pressed;
    private Vector2 finger;

    /// <summary>Tower turn still wanted, in degrees; 0 when the ball is lined up or when holding still.</summary>
    public float Wanted { get; private set; }

    protected override void Update()
    {
        var rotate = TQ_RotateManage.Interface;
        ball ??= GameObject.Find(Ball.Path)?.GetComponent<TQ_BallManage>();
        if (rotate == null || ball == null || !rotate.isCanRotate || ball.CurrentBallState is not (BallState.Normalcy or BallState.SkillShow))
        {
            Release();
            return;
        }

        Wanted = Plan(ball);
        var perStep = Math.Clamp(Wanted * Gain, -MaxTurnPerStep, MaxTurnPerStep);
        var drag = perStep / Math.Max(rotate.speed, 1f);
        Press();

        // The tower turns by minus the axis, and the axis reads a tenth of the pixels moved.
        finger.X -= drag / InputState.PointerAxisScale;
        Input.QueuePointer(new PointerEvent(PointerEventKind.Move, finger));
    }

    protected override void OnDisable() => Release();

    private static InputState Input => Engine.World.Current.Input;

    /// <summary>The turn that brings the best spot of the next floor under the ball, or 0 to hold still.</summary>
    private float Plan(TQ_BallManage player)
    {
        var by = player.Transform.Position.Y;
        TQ_Building? next = null;
        var nextY = float.NegativeInfinity;
        foreach (var floor in TQ_ArenaManage.Manage.surviveBuildingDic.Values)
        {
            if (!floor.GameObject.ActiveInHierarchy || !floor.boxCollider.Enabled)
            {
                continue;
            }

            var fy = floor.Transform.Position.Y;
            if (MathF.Abs(by - fy) < BallRadius + RingHalfHeight + 0.06f)
            {
                // The ball is in this ring (a floor built around it, or on its way through): turning would sweep pieces into it.
                return 0f;
            }

            if (fy < by && fy > nextY)
            {
                next = floor;
                nextY = fy;
            }
        }

        if (next == null || by - BallRadius < nextY + RingHalfHeight + 0.06f)
        {
            return 0f;
        }

        // Gaps first, judged over the pieces' whole swing, then where they will be as the ball goes by;
        // then safe pieces alike.
        var wantGap = !next.EndLevel;
        var arrival = SecondsToRing(player, by - BallRadius - (nextY + RingHalfHeight));
        for (var tier = wantGap ? 0 : 2; tier < 4; tier++)
        {
            Fill(next, withSwing: tier % 2 == 0, arrival);
            var turn = Nearest(landing: tier >= 2, anyPiece: !wantGap);
            if (!float.IsNaN(turn))
            {
                return turn;
            }
        }

        return 0f;
    }

    /// <summary>The smallest turn that puts a gap (or, <paramref name="landing"/>, a safe piece) under the ball; NaN when none.</summary>
    private float Nearest(bool landing, bool anyPiece)
    {
        var best = float.NaN;
        for (var c = 0; c < Bins; c++)
        {
            var fits = !landing ? Within(c, 0) : anyPiece ? occupancy[c] != 0 : occupancy[c] == 1 && Within(c, 1);
            var turn = Wrap(-c);
            if (fits && (float.IsNaN(best) || MathF.Abs(turn) < MathF.Abs(best)))
            {
                best = turn;
            }
        }

        return best;
    }

    /// <summary>Whether every bin within the clearance of <paramref name="centre"/> is at most <paramref name="limit"/>.</summary>
    private bool Within(int centre, int limit)
    {
        var reach = (int)Clearance;
        for (var k = -reach; k <= reach; k++)
        {
            if (occupancy[(centre + k + Bins) % Bins] > limit)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How long the ball takes to fall <paramref name="height"/>, stepping its motion as the physics does.</summary>
    private static float SecondsToRing(TQ_BallManage player, float height)
    {
        const float Step = 0.02f;
        var cap = player.HasBuff(TQ_BallManage.SkillRocket) ? TQ_BallManage.RocketFall : player.Consecutive > 2 ? TQ_BallManage.RapidFall : TQ_BallManage.FallCap;
        var v = player.Body.Velocity.Y;
        var fallen = 0f;
        var t = 0f;
        while (fallen < height && t < 3f)
        {
            v = MathF.Max(v + (TQ_BallManage.Gravity * Step), cap);
            fallen -= v * Step;
            t += Step;
        }

        return t;
    }

    /// <summary>
    /// Marks the world angles each segment of the floor covers over its whole swing, or over the
    /// stretch of its swing while the ball goes through the ring, <paramref name="arrival"/> seconds from now.
    /// </summary>
    private void Fill(TQ_Building floor, bool withSwing, float arrival)
    {
        Array.Clear(occupancy);
        var ring = floor.annulus.Transform;
        for (var i = 0; i < ring.ChildCount; i++)
        {
            var piece = ring.GetChild(i);
            var terrace = piece.GameObject.GetComponent<TQ_Terrace>();
            if (terrace == null || !piece.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var yaw = YawOf(piece);
            var mark = terrace.changeTerraceType == TerraceType.Obstacle ? (byte)2 : (byte)1;
            var sweep = terrace.meshCollider.Sweep;
            if (!terrace.isCanRotate)
            {
                Mark(yaw, yaw + sweep, mark);
            }
            else if (withSwing)
            {
                var zero = yaw - terrace.currentlocalAngle;
                Mark(zero + terrace.minOffsetAngle, zero + terrace.maxOffsetAngle + sweep, mark);
            }
            else
            {
                var (low, high) = SwingWhile(terrace, arrival - 0.08f, arrival + 0.2f);
                var zero = yaw - terrace.currentlocalAngle;
                Mark(zero + low, zero + high + sweep, mark);
            }
        }
    }

    private void Mark(float from, float to, byte mark)
    {
        for (var a = (int)MathF.Floor(from); a <= (int)MathF.Ceiling(to); a++)
        {
            ref var bin = ref occupancy[((a % Bins) + Bins) % Bins];
            bin = Math.Max(bin, mark);
        }
    }

    /// <summary>The lowest and highest angle a swinging piece takes between two moments from now.</summary>
    private static (float Low, float High) SwingWhile(TQ_Terrace terrace, float start, float end)
    {
        const float Step = 0.02f;
        var angle = terrace.currentlocalAngle;
        var up = terrace.rotateDir;
        var speed = 30f * terrace.rotateSpeed * Step;
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var t = 0f; t <= end; t += Step)
        {
            if (t >= start)
            {
                low = MathF.Min(low, angle);
                high = MathF.Max(high, angle);
            }

            angle = up ? MathF.Min(angle + speed, terrace.maxOffsetAngle) : MathF.Max(angle - speed, terrace.minOffsetAngle);
            if (angle >= terrace.maxOffsetAngle || angle <= terrace.minOffsetAngle)
            {
                up = angle <= terrace.minOffsetAngle;
            }
        }

        return low <= high ? (low, high) : (angle, angle);
    }

    // Angle 0 on +x, growing toward −z, as a turn about +y does.
    private static float YawOf(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(-right.Z, right.X) * (180f / MathF.PI);
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d >= 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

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
