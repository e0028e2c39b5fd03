/*
 * Gives the same colour at every point, ignoring the position asked for.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

public sealed class SolidBrush(Color color) : Brush
{
    public override Color At(Vector2 point) => color;
}
