using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// One mesh to draw this frame; sorting by <see cref="Key"/>, then by <see cref="Order"/> (when it was
/// collected), puts it in drawing order, so meshes at one depth keep theirs whatever else is drawn.
/// A fogged mesh has no picture and lies wholly past the end of the camera's fog.
/// </summary>
internal readonly record struct DrawItem(float Key, int Order, Mesh Mesh, Material Material, float Fade, Matrix4x4 World, bool Fogged)
{
    public int CompareTo(DrawItem other)
    {
        var byKey = Key.CompareTo(other.Key);
        return byKey != 0 ? byKey : Order.CompareTo(other.Order);
    }
}
