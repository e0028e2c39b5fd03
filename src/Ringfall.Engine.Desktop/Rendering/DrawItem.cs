using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>One mesh to draw this frame; sorting by <see cref="Key"/> puts it in drawing order.</summary>
internal readonly record struct DrawItem(float Key, Mesh Mesh, Material Material, float Fade, Matrix4x4 World) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => Key.CompareTo(other.Key);
}
