using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// GPU copies of pictures, uploaded on first use and kept while the window lives. Pixels go up with
/// premultiplied alpha and mipmaps, so scaled and filtered edges stay clean. A picture is uploaded
/// once: draw a new picture to change what a sprite shows. A picture of plain white is drawn with
/// raylib's one-pixel white texture, which reads the same and costs the software rasterizer less.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<Picture, Entry> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    /// <summary>The texture to draw <paramref name="picture"/> with, and whether every pixel of it is opaque.</summary>
    public (uint Id, bool Opaque) Get(Picture picture)
    {
        if (!textures.TryGetValue(picture, out var entry))
        {
            entry = Upload(picture);
            textures[picture] = entry;
        }

        return (entry.Id, entry.Opaque);
    }

    private static Entry Upload(Picture picture)
    {
        var pixels = picture.Pixels.AsSpan(0, picture.Width * picture.Height * 4);
        if (!pixels.ContainsAnyExcept((byte)255))
        {
            return new Entry(Rlgl.GetTextureIdDefault(), true);
        }

        var opaque = true;
        for (var i = 3; i < pixels.Length && opaque; i += 4)
        {
            opaque = pixels[i] == 255;
        }

        var texture = TextureUpload.Rgba(picture.Pixels, picture.Width, picture.Height, premultiply: true);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Entry(texture.Id, opaque);
    }

    private readonly record struct Entry(uint Id, bool Opaque);
}
