using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>One piece of a merged batch: its mesh at the version merged and where it sits in the batch's space.</summary>
public readonly record struct BatchMember(MeshRenderer Renderer, Mesh Mesh, int Version, Matrix4x4 Relative);
