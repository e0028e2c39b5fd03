using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Layout of a UI object inside its parent's rectangle, beside its <see cref="Transform"/>. The
/// anchors are fractions of the parent's rectangle; when both anchors meet, <see cref="SizeDelta"/>
/// is the size, otherwise it is added to the stretched anchor span. <see cref="Pivot"/> is the
/// point of this rectangle placed at the anchor point plus <see cref="AnchoredPosition"/>. The
/// object's transform scales and turns it (z only) about the pivot; its local position is not used.
/// Canvas units, y up. Children are drawn after their parent and in sibling order.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>This rectangle relative to its own pivot.</summary>
    public Rect Rect
    {
        get
        {
            Resolve(out var rect, out _);
            return rect;
        }
    }

    /// <summary>From this rectangle's pivot space to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Resolve(out _, out var matrix);
            return matrix;
        }
    }

    /// <summary>The bounds of this rectangle in canvas units, scale and turn applied.</summary>
    public Rect CanvasRect => Bounds(Rect, LocalToCanvas);

    /// <summary>The canvas this object is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>(true);

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Canvas point to this rectangle's pivot space; false when the transform is degenerate.</summary>
    public bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (Matrix3x2.Invert(LocalToCanvas, out var inverse))
        {
            local = Vector2.Transform(canvasPoint, inverse);
            return true;
        }

        local = default;
        return false;
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint) => TryCanvasToLocal(canvasPoint, out var local) && Rect.Contains(local);

    /// <summary>The size inside a parent rectangle.</summary>
    public Vector2 Size(Rect parent) => (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>This rectangle's pivot space to its parent's pivot space.</summary>
    public Matrix3x2 LocalMatrix(Rect parent)
    {
        var anchorMin = parent.PointAt(AnchorMin);
        var anchorMax = parent.PointAt(AnchorMax);
        var pivotAt = anchorMin + ((anchorMax - anchorMin) * Pivot) + AnchoredPosition;
        var scale = Transform.LocalScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(AngleZ(Transform.LocalRotation)) * Matrix3x2.CreateTranslation(pivotAt);
    }

    /// <summary>Axis-aligned bounds of <paramref name="local"/> carried through <paramref name="matrix"/>.</summary>
    public static Rect Bounds(Rect local, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(local.Min, matrix);
        var b = Vector2.Transform(local.Max, matrix);
        var c = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), matrix);
        var d = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), matrix);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Turn about z in radians (counter-clockwise with y up).</summary>
    public static float AngleZ(Quaternion q) =>
        MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));

    /// <summary>This rectangle inside a parent rectangle, relative to its own pivot.</summary>
    public Rect LocalRect(Rect parent)
    {
        var size = Size(parent);
        return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The rectangle of a root canvas, or of anything outside a canvas: the whole screen.</summary>
    internal static Rect ScreenRect
    {
        get
        {
            var size = UiScreen.Current.CanvasSize;
            return new Rect(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Rectangle and matrix in one walk up the parents (a root canvas stops the walk).</summary>
    private void Resolve(out Rect rect, out Matrix3x2 toCanvas)
    {
        var parentRect = ScreenRect;
        var parentToCanvas = Matrix3x2.Identity;
        var canvas = GetComponent<Canvas>();
        if (canvas == null || !canvas.IsRootCanvas)
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var parent = t.GameObject.GetComponent<RectTransform>();
                if (parent != null)
                {
                    parent.Resolve(out parentRect, out parentToCanvas);
                    break;
                }
            }
        }

        rect = LocalRect(parentRect);
        toCanvas = LocalMatrix(parentRect) * parentToCanvas;
    }
}
