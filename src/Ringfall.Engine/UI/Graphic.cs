using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle. A raycast target takes the pointer even where it is fully transparent.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint laid over <see cref="Color"/> by a control to show its state (pressed, disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour times the state tint.</summary>
    public Color DrawColor => Color * StateTint;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
}
