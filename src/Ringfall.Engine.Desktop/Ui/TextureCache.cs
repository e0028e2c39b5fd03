using System.Collections;
using System.Diagnostics;
using System.Numerics;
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
/// what a sprite shows. A picture of plain white is drawn with raylib's one-pixel white texture,
/// which reads the same and costs the software rasterizer less.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<Picture, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Picture Picture, Vector4 Area), bool> whiteAreas = [];

    public int Count => textures.Count;

    /// <summary>Pictures put on the GPU ahead of their first use since the program started.</summary>
    public static int UploadedAhead { get; private set; }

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
                var sent = TextureUpload.Count;
                Get(sprite.Image);
                UploadedAhead += TextureUpload.Count - sent;
            }
        }
        while (Stopwatch.GetElapsedTime(start) < budget);
    }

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

    /// <summary>
    /// Whether <paramref name="picture"/> is plain opaque white between texture coordinates
    /// <paramref name="uvMin"/> and <paramref name="uvMax"/> and for <paramref name="margin"/> pixels
    /// round them: the middle of a panel, which then reads the same from the one-pixel white texture.
    /// </summary>
    public bool IsWhite(Picture picture, Vector2 uvMin, Vector2 uvMax, int margin)
    {
        var key = (picture, new Vector4(uvMin, uvMax.X, uvMax.Y));
        if (!whiteAreas.TryGetValue(key, out var white))
        {
            white = AllWhite(picture, uvMin, uvMax, margin);
            whiteAreas[key] = white;
        }

        return white;
    }

    // Read from the white pixels kept at upload: the picture handed its pixels over.
    private bool AllWhite(Picture picture, Vector2 uvMin, Vector2 uvMax, int margin)
    {
        var white = textures.TryGetValue(picture, out var entry) && entry.White != null ? entry.White : WhitePixels(picture.Pixels);
        var left = Math.Max(0, (int)MathF.Floor(uvMin.X * picture.Width) - margin);
        var top = Math.Max(0, (int)MathF.Floor(uvMin.Y * picture.Height) - margin);
        var right = Math.Min(picture.Width, (int)MathF.Ceiling(uvMax.X * picture.Width) + margin);
        var bottom = Math.Min(picture.Height, (int)MathF.Ceiling(uvMax.Y * picture.Height) + margin);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (!white[(y * picture.Width) + x])
                {
                    return false;
                }
            }
        }

        return right > left && bottom > top;
    }

    // One bit a pixel, set where all four channels are full: all that is asked of a picture once it is on the GPU.
    private static BitArray WhitePixels(byte[] pixels)
    {
        var white = new BitArray(pixels.Length / 4);
        for (var i = 0; i < white.Length; i++)
        {
            white[i] = !pixels.AsSpan(i * 4, 4).ContainsAnyExcept((byte)255);
        }

        return white;
    }

    private static Entry Upload(Picture picture)
    {
        var all = picture.HandOverPixels();
        var pixels = all.AsSpan(0, picture.Width * picture.Height * 4);
        if (!pixels.ContainsAnyExcept((byte)255))
        {
            return new Entry(Rlgl.GetTextureIdDefault(), true, null);
        }

        var opaque = true;
        for (var i = 3; i < pixels.Length && opaque; i += 4)
        {
            opaque = pixels[i] == 255;
        }

        var white = WhitePixels(all);
        var texture = TextureUpload.Rgba(all, picture.Width, picture.Height, premultiply: true);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Entry(texture.Id, opaque, white);
    }

    private readonly record struct Entry(uint Id, bool Opaque, BitArray? White);
}
