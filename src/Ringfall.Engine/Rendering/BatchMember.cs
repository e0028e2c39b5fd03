using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>One piece of a merged batch: its mesh at the version merged and where it sits in the batch's space.</summary>
public readonly record struct BatchMember(MeshRenderer Renderer, Mesh Mesh, int Version, Matrix4x4 Relative)
{
    // Written out as the compiler would, but comparing the matrices directly: its version goes through
    // the framework's default comparer of matrices, made and compiled at its first use, within a frame.
    public bool Equals(BatchMember other) =>
        Equals(Renderer, other.Renderer) && Equals(Mesh, other.Mesh) && Version == other.Version && Relative.Equals(other.Relative);

    public override int GetHashCode() => HashCode.Combine(Renderer, Mesh, Version, Relative);
}
