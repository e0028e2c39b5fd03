using System.Diagnostics;
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// GPU copies of pictures, uploaded ahead or on first use and kept while the window lives. Pixels go up with
/// premultiplied alpha and mipmaps, so scaled and filtered edges stay clean. A picture is uploaded
/// once and hands its pixels over, so it is not kept in memory twice: draw a new picture to change
/// what a sprite shows.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    /// <summary>
    /// Uploads the pictures of sprites that workers have made ahead, one at least and then while
    /// <paramref name="budget"/> lasts, so a window's first opening finds its pictures on the GPU.
    /// </summary>
    public void UploadAhead(ResourceCache resources, TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        do
        {
            if (!resources.TryTakeMadeAhead(out var made))
            {
                return;
            }

            if (made is Sprite sprite)
            {
                Get(sprite.Image);
            }
        }
        while (Stopwatch.GetElapsedTime(start) < budget);
    }

    public Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var texture))
        {
            return texture;
        }

        texture = TextureUpload.Rgba(picture.HandOverPixels(), picture.Width, picture.Height, premultiply: true);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = texture;
        return texture;
    }
}
