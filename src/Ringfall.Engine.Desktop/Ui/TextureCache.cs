using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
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

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }

        texture = TextureUpload.Rgba(picture.Pixels, picture.Width, picture.Height, premultiply: true);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = texture;
        return texture;
    }
}
