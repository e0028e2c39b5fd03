using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// One place along a ring piece's horizontal outline: the point on the flat core it rounds off from,
/// the outward horizontal normal there, and an anchor shared by every column of the same core point
/// (they meet in one vertex on the flat top and bottom).
/// </summary>
internal readonly record struct OutlineColumn(Vector3 Core, Vector3 Normal, int Anchor);
