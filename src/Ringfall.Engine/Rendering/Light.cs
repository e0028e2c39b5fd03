using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward (+Z). It also sets the scene's ambient
/// light: <see cref="AmbientColor"/> from the sky side, a darker share of it from below.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.55f);

    protected override void OnEnable() => RenderRegistry.Current.Add(this);

    protected override void OnDisable() => RenderRegistry.Current.Remove(this);
}
