using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>The colour to paint at each point of a shape; a plain <see cref="Color"/> converts to a solid brush.</summary>
public abstract class Brush
{
    public abstract Color At(Vector2 point);

    public static implicit operator Brush(Color color) => new SolidBrush(color);

    /// <summary>From <paramref name="topColor"/> at row <paramref name="top"/> to <paramref name="bottomColor"/> at <paramref name="bottom"/>.</summary>
    public static Brush Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        new LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), topColor, bottomColor);

    /// <summary>From <paramref name="leftColor"/> at column <paramref name="left"/> to <paramref name="rightColor"/> at <paramref name="right"/>.</summary>
    public static Brush Horizontal(float left, float right, Color leftColor, Color rightColor) =>
        new LinearGradient(new Vector2(left, 0f), new Vector2(right, 0f), leftColor, rightColor);
}
