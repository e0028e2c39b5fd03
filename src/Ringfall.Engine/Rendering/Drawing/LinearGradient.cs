using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>Colour blending from <paramref name="startColor"/> at <paramref name="start"/> to <paramref name="endColor"/> at <paramref name="end"/>, held beyond them.</summary>
public sealed class LinearGradient(Vector2 start, Vector2 end, Color startColor, Color endColor) : Brush
{
    private readonly Vector2 axis = (end - start) / Math.Max((end - start).LengthSquared(), 1e-12f);

    public override Color At(Vector2 point) => Color.Lerp(startColor, endColor, Vector2.Dot(point - start, axis));
}
