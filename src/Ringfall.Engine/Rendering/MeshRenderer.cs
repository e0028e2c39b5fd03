using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Rendering;

/// <summary>Draws a mesh with a shared material at its object's transform, while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>How much of this object shows, 0 to 1: below 1 it is drawn see-through, over its shared material's own alpha.</summary>
    public float Fade { get; set; } = 1f;

    protected override void OnEnable() => RenderRegistry.Current.Add(this);

    protected override void OnDisable() => RenderRegistry.Current.Remove(this);
}
