namespace Ringfall.Engine.Rendering.Sprites;

/// <summary>A picture for the UI, known by its resource path, with its nine-slice border; its native size is the image's.</summary>
public sealed record Sprite(string Name, Image Image, SpriteBorder Border, float PixelsPerUnit = 100f)
{
    public int Width => Image.Width;

    public int Height => Image.Height;
}
