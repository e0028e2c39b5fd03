using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>Colour blending from <paramref name="centreColor"/> at <paramref name="centre"/> to <paramref name="edgeColor"/> at <paramref name="radius"/> and beyond.</summary>
public sealed class RadialGradient(Vector2 centre, float radius, Color centreColor, Color edgeColor) : Brush
{
    public override Color At(Vector2 point) => Color.Lerp(centreColor, edgeColor, Vector2.Distance(point, centre) / radius);
}
