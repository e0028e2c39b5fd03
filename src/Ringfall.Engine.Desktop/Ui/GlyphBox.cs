namespace Ringfall.Engine.Desktop.Ui;

/// <summary>Where a baked glyph's picture sits from its pen position, in pixels at the bake size (y down from the line top).</summary>
internal readonly record struct GlyphBox(int Left, int Top, int Width, int Height, float Advance)
{
    public int Right => Left + Width;

    public int Bottom => Top + Height;
}
