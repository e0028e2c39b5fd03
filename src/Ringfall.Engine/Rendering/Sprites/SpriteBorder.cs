namespace Ringfall.Engine.Rendering.Sprites;

/// <summary>
/// Nine-slice insets in pixels from each side of a sprite: the corners keep their size, the edges
/// stretch along their length and the middle stretches both ways. All zero means no slicing.
/// </summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static SpriteBorder None => default;

    public bool IsNone => this == default;

    public static SpriteBorder Uniform(int inset) => new(inset, inset, inset, inset);
}
