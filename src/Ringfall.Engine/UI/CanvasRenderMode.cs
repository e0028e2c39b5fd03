namespace Ringfall.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, after the 3D picture and its effects.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn into the main camera's picture, after its solid meshes and before its effects, so particles show in front.</summary>
    ScreenSpaceCamera,
}
