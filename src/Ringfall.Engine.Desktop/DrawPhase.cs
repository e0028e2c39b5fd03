namespace Ringfall.Engine.Desktop;

/// <summary>When a draw pass runs within a frame.</summary>
public enum DrawPhase
{
    /// <summary>Inside the main camera's 3D mode, after the opaque meshes (particles, effects).</summary>
    World,

    /// <summary>In 2D over the finished 3D picture, in the letterboxed play area (the UI).</summary>
    Overlay,
}
