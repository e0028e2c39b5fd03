using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// GPU copies of pictures, uploaded on first use and kept while the window lives. Pixels go up with
/// premultiplied alpha and mipmaps, so scaled and filtered edges stay clean. A picture is uploaded
/// once and hands its pixels over, so it is not kept in memory twice: draw a new picture to change
/// what a sprite shows.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }

        var pixels = picture.HandOverPixels();
        Premultiply(pixels);
        texture = TextureUpload.Rgba(pixels, picture.Width, picture.Height);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = texture;
        return texture;
    }

    private static void Premultiply(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            pixels[i] = (byte)((pixels[i] * a) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a) / 255);
        }
    }
}
