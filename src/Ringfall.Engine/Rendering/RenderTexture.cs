namespace Ringfall.Engine.Rendering;

/// <summary>
/// A picture a camera draws into instead of the screen, which the UI can then show. The window
/// backend makes the pixels when first drawn; without a window it is only its size.
/// </summary>
public sealed class RenderTexture(string name, int width, int height)
{
    public string Name { get; } = name;

    public int Width { get; } = Math.Max(1, width);

    public int Height { get; } = Math.Max(1, height);
}
