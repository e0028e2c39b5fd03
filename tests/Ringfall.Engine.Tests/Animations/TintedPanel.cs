using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Animations;

/// <summary>Stands in for a UI component outside the engine core that registers its own animated properties.</summary>
public sealed class TintedPanel : Component
{
    static TintedPanel()
    {
        AnimationBindings.Register<TintedPanel>(AnimatedProperty.Color, static (p, v) => p.Tint = v.ToColor());
        AnimationBindings.Register<TintedPanel>(AnimatedProperty.Alpha, static (p, v) => p.Tint = p.Tint.WithAlpha(v.X));
    }

    public Color Tint { get; set; } = Color.White;
}
