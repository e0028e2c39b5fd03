/*
 * Turns pointer and wheel events into changes of the content's anchored position. A drag begins by
 * recording the pointer and content positions, and each drag event places the content anew from
 * those two, not from its last place. Once a frame, LateUpdate samples the speed while a drag runs
 * and otherwise moves the content by spring or remaining speed. Edge handling rests on Offset,
 * which compares viewport and content bounds in the viewport's space and returns the shift that
 * closes any gap.
 */
using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by drag and mouse wheel. The viewport
/// should carry a <see cref="RectMask"/> so the content is clipped to it. Content smaller than the
/// viewport stays at its place by its pivot. Motion after release (inertia, spring-back) runs on
/// unscaled time, so slow motion does not slow the UI. Assumes content and viewport are not turned.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate or wheel step; the drag speed is measured
    /// against it.
    /// </summary>
    private Vector2 previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to pull elastic content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>
    /// Canvas units per second. A value set while no drag runs starts coasting at the next
    /// LateUpdate.
    /// </summary>
    public Vector2 Velocity { get; set; }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            var hidden = content.Height - view.Height;
            if (hidden <= 0f)
            {
                // With nothing hidden there is no range to divide by, so the answer is only which
                // side of the viewport's bottom the content's bottom lies on.
                return view.Y > content.Y ? 1f : 0f;
            }

            return (view.Y - content.Y) / hidden;
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var (view, content) = Bounds();
            var hidden = content.Height - view.Height;
            // With a view 400 high and content 1000 high, 600 is hidden: value 1 puts the
            // content's bottom 600 below the view's, value 0 level with it.
            var targetY = view.Y - (value * hidden);
            Content.AnchoredPosition += new Vector2(0f, targetY - content.Y);
        }
    }

    /// <summary>
    /// Never null: reading it adds a RectTransform when there is neither a set viewport nor one on
    /// this object.
    /// </summary>
    private RectTransform View => Viewport ?? GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>
    /// Clears the speed only; elastic content past an edge is still pulled back by the next
    /// LateUpdate.
    /// </summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        Velocity = Vector2.Zero;
        pointerStart = eventData.PressPosition;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null)
        {
            return;
        }

        var position = contentStart + Along(eventData.Position - pointerStart);
        // Bounds still sees the content at its present place, so the proposed move is passed as a
        // difference.
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Rect.Size;
            // The position now sits at the edge and offset points back inside, so subtracting lets
            // part of the pull show. Pulled 100 past the edge of a 400 view, the content shows
            // about 48.
            position -= new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
        }

        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        var step = eventData.ScrollDelta * ScrollSensitivity;
        // With y up, a positive notch lowers the content and so reveals what is above. When
        // Vertical is on, the wheel moves that axis alone.
        var delta = Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
        var position = Content.AnchoredPosition + delta;
        if (MovementType == MovementType.Clamped)
        {
            position += Offset(position - Content.AnchoredPosition);
        }

        Content.AnchoredPosition = position;
        // Keeps the wheel's jump out of the speed measured during a drag.
        previousPosition = position;
    }

    protected override void OnDisable()
    {
        // A drag cut off by disabling must not stay marked as running, or LateUpdate would neither
        // coast nor spring back.
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = World.Current.Clock.UnscaledDeltaTime;
        // The speed below is divided by dt.
        if (dt <= 0f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            position = new Vector2(Coast(position.X, offset.X, ref velocity.X, dt), Coast(position.Y, offset.Y, ref velocity.Y, dt));
            Velocity = velocity;
            if (MovementType == MovementType.Clamped)
            {
                position += Offset(position - Content.AnchoredPosition);
            }

            Content.AnchoredPosition = position;
        }

        if (dragging && Inertia)
        {
            // Blends toward the latest speed so one uneven frame does not decide the throw: at
            // 1/60 s the new sample weighs about 0.17, from 0.1 s on it replaces the old.
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - previousPosition) / dt, MathF.Min(1f, dt * 10f));
        }

        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>How far the content must move back so that it covers the viewport after moving by <paramref name="delta"/>.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (view, content) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        return Along(new Vector2(AxisOffset(view.X, view.X + view.Width, min.X, max.X), AxisOffset(view.Y, view.Y + view.Height, min.Y, max.Y)));
    }

    /// <summary>
    /// For a view from 0 to 100, content from 10 to 210 gives -10 and content from -150 to 90 gives
    /// 10. The tolerance keeps rounding errors from counting as a gap.
    /// </summary>
    private static float AxisOffset(float viewMin, float viewMax, float min, float max)
    {
        if (min > viewMin + 0.001f)
        {
            return viewMin - min;
        }

        return max < viewMax - 0.001f ? viewMax - max : 0f;
    }

    /// <summary>Viewport and content bounds in the viewport's space; content smaller than the view is widened about its pivot.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = View.Rect;
        if (Content == null || !Matrix3x2.Invert(View.LocalToCanvas, out var canvasToView))
        {
            // Equal rectangles mean nothing is hidden and no gap exists.
            return (view, view);
        }

        var content = RectTransform.Bounds(Content.Rect, Content.LocalToCanvas * canvasToView);
        var (x, width) = Widen(content.X, content.Width, view.Width, Content.Pivot.X);
        var (y, height) = Widen(content.Y, content.Height, view.Height, Content.Pivot.Y);
        return (view, new Rect(x, y, width, height));
    }

    /// <summary>
    /// Makes small content count as filling the view, so its resting place has no gap: size 60 at
    /// 40 with pivot 1 in a view of 100 becomes 0 to 100.
    /// </summary>
    private static (float Start, float Size) Widen(float start, float size, float viewSize, float pivot)
    {
        var excess = viewSize - size;
        return excess > 0f ? (start - (excess * pivot), viewSize) : (start, size);
    }

    private float Coast(float position, float offset, ref float velocity, float dt)
    {
        // Tested before Inertia, so the spring works even with inertia off.
        if (MovementType == MovementType.Elastic && offset != 0f)
        {
            var target = position + offset;
            position = SmoothDamp(position, target, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < 1f)
            {
                velocity = 0f;
            }

            // Snaps over the last half unit, since the spring only approaches its target.
            return MathF.Abs(target - position) < 0.5f ? target : position;
        }

        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }

        // The power makes the loss independent of frame rate: at 0.135, a speed of 1000 is 135
        // after one second, however many frames that took.
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < 1f)
        {
            velocity = 0f;
        }

        return position + (velocity * dt);
    }

    private Vector2 Along(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring toward <paramref name="target"/> (the usual game-engine smoothing).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        return target + ((change + temp) * exp);
    }
}
