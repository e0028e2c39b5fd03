using Raylib_cs;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// GPU copies of pictures, uploaded on first use and kept while the window lives. Pixels go up with
/// premultiplied alpha and mipmaps, so scaled and filtered edges stay clean. A picture is uploaded
/// once: draw a new picture to change what a sprite shows.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    public unsafe Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }

        var pixels = Premultiplied(picture.Pixels);
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = texture;
        return texture;
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            result[i] = (byte)((straight[i] * a) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a) / 255);
            result[i + 3] = a;
        }

        return result;
    }
}
