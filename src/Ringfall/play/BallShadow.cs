using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// A soft shadow on the piece right under the ball: smaller and fainter the higher the ball is, and
/// gone over a gap, when no floor is near below, or while the ball is broken.
/// </summary>
public sealed class BallShadow : Component
{
    public const float Reach = 3f;
    public const float Darkness = 0.42f;
    private const float Lift = 0.012f;

    // A ball resting on a piece's corner has its middle just past the edge: the shadow still falls there.
    private const float EdgeMargin = 0.12f;

    private MeshRenderer? shadow;
    private Transform? ball;
    private Transform? ballModel;

    /// <summary>How dark the shadow is drawn now (0 when hidden).</summary>
    public float Strength { get; private set; }

    protected override void Awake() => shadow = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        ball ??= GameObject.Find(TQ_CameraManage.BallPath)?.Transform;
        ballModel ??= ball?.Find("balls");
        var at = ball is { GameObject.ActiveInHierarchy: true } && ballModel is { GameObject.ActiveSelf: true }
            ? ball.DrawnPosition
            : (Vector3?)null;
        var top = at is { } p ? SurfaceBelow(p) : null;
        Strength = top is { } y ? Darkness * (1f - Math.Clamp((at!.Value.Y - y) / Reach, 0f, 1f)) : 0f;
        if (shadow == null)
        {
            return;
        }

        shadow.Enabled = Strength > 0f;
        if (Strength > 0f)
        {
            var height = at!.Value.Y - top!.Value;
            Transform.Position = at.Value with { Y = top.Value + Lift };
            Transform.LocalScale = Vector3.One * (1f - (0.4f * Math.Clamp(height / Reach, 0f, 1f)));
            shadow.Material!.Color = shadow.Material.Color.WithAlpha(Strength);
        }
    }

    /// <summary>The top of the highest piece under <paramref name="point"/>, within reach below it.</summary>
    private static float? SurfaceBelow(Vector3 point)
    {
        float? best = null;
        foreach (var floor in TQ_ArenaManage.Manage.surviveBuildingDic.Values)
        {
            var ring = floor.annulus.Transform;
            for (var i = 0; i < ring.ChildCount; i++)
            {
                var piece = ring.GetChild(i);
                if (!piece.GameObject.ActiveInHierarchy || piece.GameObject.GetComponent<TQ_Terrace>() is not { } terrace)
                {
                    continue;
                }

                var collider = terrace.meshCollider;
                var y = collider.Transform.Position.Y + (collider.Height * 0.5f * collider.Transform.LossyScale.Y);
                if (y < point.Y && y > point.Y - Reach && (best == null || y > best) && Covers(collider, point))
                {
                    best = y;
                }
            }
        }

        return best;
    }

    private static bool Covers(SectorCollider sector, Vector3 point)
    {
        var local = sector.Transform.InverseTransformPoint(point);
        var radius = new Vector2(local.X, local.Z).Length();
        if (radius < sector.InnerRadius - EdgeMargin || radius > sector.OuterRadius + EdgeMargin)
        {
            return false;
        }

        var margin = float.RadiansToDegrees(EdgeMargin / MathF.Max(radius, EdgeMargin));
        var angle = float.RadiansToDegrees(MathF.Atan2(-local.Z, local.X)) - sector.StartAngle + margin;
        angle = ((angle % 360f) + 360f) % 360f;
        return angle <= sector.Sweep + (2f * margin);
    }
}
