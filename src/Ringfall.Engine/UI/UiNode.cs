using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// One active object of a canvas tree as laid out this frame: its rectangle relative to its pivot,
/// the matrix to canvas units, and the clip of the masks above it (<see cref="Clipped"/> false: none).
/// </summary>
public readonly record struct UiNode(GameObject GameObject, Graphic? Graphic, Rect Rect, Matrix3x2 ToCanvas, Rect Clip, bool Clipped)
{
    /// <summary>Whether a canvas point falls inside this rectangle and inside the clip.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (Clipped && !Clip.Contains(canvasPoint))
        {
            return false;
        }

        return Matrix3x2.Invert(ToCanvas, out var inverse) && Rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
