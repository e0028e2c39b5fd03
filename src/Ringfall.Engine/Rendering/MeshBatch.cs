using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Lets the opaque meshes under this object that share a material go to the screen as one draw.
/// Only pieces that have stayed put relative to this object for a while are merged; a piece that
/// moves, fades, changes mesh or material, or leaves this object is drawn on its own again at once.
/// </summary>
public sealed class MeshBatch : Component
{
}
