using Ringfall.Data;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// What the player sees at one moment: how the ball falls, how far the tower has turned, and the
/// floor under the ball with where each of its pieces is and how it swings. Nothing further down:
/// the floor after comes into view as the ball drops through the ring above it. Views are filled in place,
/// so keeping a second of them allocates nothing while playing.
/// </summary>
public sealed class TowerView
{
    /// <summary>Height between the ball's centre and a ring's middle at which the two touch.</summary>
    public const float TouchHeight = TerraceModels.BallRadius + RingHalfHeight;

    private const float RingHalfHeight = TerraceModels.RingHeight / 2f;

    // Closer than this to touching a ring, the ball counts as in it.
    private const float RingMargin = 0.06f;

    // The narrowest pieces are 30°: a full ring of them.
    private const int MostPieces = 12;

    private readonly ViewedPiece[] pieces = new ViewedPiece[MostPieces];
    private int pieceCount;

    /// <summary>Real time of the look, seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>The ball is in play and the tower turns.</summary>
    public bool Playing { get; private set; }

    /// <summary>The ball is at a ring's height: turning the tower now would sweep pieces into it.</summary>
    public bool InRing { get; private set; }

    /// <summary>The tower's turn, in degrees, counted on across whole turns.</summary>
    public float TowerYaw { get; private set; }

    public BallFall Ball { get; private set; }

    /// <summary>The floor in view under the ball (under the ring it is in, while it is in one); null when none is.</summary>
    public FloorSeen? Floor { get; private set; }

    public ReadOnlySpan<ViewedPiece> Pieces => pieces.AsSpan(0, pieceCount);

    /// <summary>Looks at the tower now; <paramref name="towerYaw"/> is the tower's turn counted on.</summary>
    public void Capture(TQ_BallManage? ball, TQ_RotateManage? rotate, float towerYaw, double time)
    {
        Time = time;
        TowerYaw = towerYaw;
        Playing = rotate != null && ball != null && rotate.isCanRotate && ball.CurrentBallState is BallState.Normalcy or BallState.SkillShow;
        InRing = false;
        Floor = null;
        pieceCount = 0;
        if (!Playing)
        {
            return;
        }

        var cap = ball!.HasBuff(TQ_BallManage.SkillRocket) ? TQ_BallManage.RocketFall : ball.Consecutive > 2 ? TQ_BallManage.RapidFall : TQ_BallManage.FallCap;
        Ball = new BallFall(ball.Transform.Position.Y, ball.Body.Velocity.Y, cap);
        if (NextFloor() is { } next)
        {
            Floor = new FloorSeen(next.Transform.Position.Y, next.EndLevel);
            LookAt(next);
        }
    }

    /// <summary>
    /// The highest floor below the ball and clear of it; sets <see cref="InRing"/> when a floor is at
    /// the ball's height (one built around it, or one it is going through or bouncing on).
    /// </summary>
    private TQ_Building? NextFloor()
    {
        TQ_Building? next = null;
        var nextY = float.NegativeInfinity;
        foreach (var floor in TQ_ArenaManage.Manage.surviveBuildingDic.Values)
        {
            if (!floor.GameObject.ActiveInHierarchy || !floor.boxCollider.Enabled)
            {
                continue;
            }

            var fy = floor.Transform.Position.Y;
            if (MathF.Abs(Ball.Y - fy) < TouchHeight + RingMargin)
            {
                InRing = true;
            }
            else if (fy < Ball.Y && fy > nextY)
            {
                next = floor;
                nextY = fy;
            }
        }

        return next;
    }

    private void LookAt(TQ_Building floor)
    {
        var ring = floor.annulus.Transform;
        for (var i = 0; i < ring.ChildCount && pieceCount < MostPieces; i++)
        {
            var piece = ring.GetChild(i);
            var terrace = piece.GameObject.GetComponent<TQ_Terrace>();
            if (terrace == null || !piece.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            pieces[pieceCount++] = new ViewedPiece(
                YawOf(piece),
                terrace.meshCollider.Sweep,
                terrace.changeTerraceType == TerraceType.Obstacle,
                terrace.isCanRotate,
                terrace.currentlocalAngle,
                terrace.minOffsetAngle,
                terrace.maxOffsetAngle,
                terrace.rotateDir,
                terrace.rotateSpeed);
        }
    }

    /// <summary>Angle 0 on +x, growing toward −z, as a turn about +y does.</summary>
    public static float YawOf(Transform t)
    {
        var right = t.Right;
        return MathF.Atan2(-right.Z, right.X) * (180f / MathF.PI);
    }
}
