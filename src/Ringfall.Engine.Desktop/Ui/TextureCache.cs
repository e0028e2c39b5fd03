using System.Collections;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// GPU copies of pictures, uploaded ahead (readied on workers) or on first use and kept while the
/// window lives. Pixels go up with premultiplied alpha and mipmaps, so scaled and filtered edges stay clean. A picture is uploaded
/// once and hands its pixels over, so it is not kept in memory twice: draw a new picture to change
/// what a sprite shows. A picture of plain white is drawn with raylib's one-pixel white texture,
/// which reads the same and costs the software rasterizer less.
/// </summary>
internal sealed class TextureCache
{
    private readonly Dictionary<Picture, Entry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<WhiteArea, bool> whiteAreas = new(WhiteArea.Comparer.Instance);
    // Pictures readied and not yet sent hold their mipmaps in memory: a few at a time keep the uploads fed.
    private const int ReadiedAtOnce = 8;

    private readonly Dictionary<Picture, PictureAhead> ahead = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<PictureAhead> aheadInOrder = new();

    public int Count => textures.Count;

    /// <summary>Pictures put on the GPU ahead of their first use since the program started.</summary>
    public static int UploadedAhead { get; private set; }

    /// <summary>
    /// Readies the pictures of sprites that workers have made ahead on the threads of work made ahead,
    /// and puts those readied on the GPU, one at least and then while <paramref name="budget"/> lasts,
    /// so a window's first opening finds its pictures there, and tells <paramref name="resources"/> of each picture
    /// on the GPU; render targets made ahead get their GPU target here, for the scene renderer to draw into ahead.
    /// </summary>
    public void UploadAhead(ResourceCache resources, TimeSpan budget)
    {
        while (aheadInOrder.Count < ReadiedAtOnce && resources.TryTakeMadeAhead(out var made))
        {
            if (made is Sprite { Image: var picture })
            {
                if (textures.ContainsKey(picture))
                {
                    resources.Readied(picture);
                }
                else if (!ahead.ContainsKey(picture))
                {
                    var readying = new PictureAhead(picture);
                    ahead[picture] = readying;
                    aheadInOrder.Enqueue(readying);
                }
            }
            else if (made is Engine.Rendering.RenderTexture target)
            {
                RenderTargets.MakeAhead(target);
            }
        }

        var start = Stopwatch.GetTimestamp();
        var sent = false;
        while (aheadInOrder.TryPeek(out var next) && next.IsReady && (!sent || Stopwatch.GetElapsedTime(start) < budget))
        {
            aheadInOrder.Dequeue();
            if (ahead.Remove(next.Picture))
            {
                var uploads = TextureUpload.Count;
                textures[next.Picture] = Send(next.Take());
                UploadedAhead += TextureUpload.Count - uploads;
                sent = true;
            }

            resources.Readied(next.Picture);
        }
    }

    /// <summary>The texture to draw <paramref name="picture"/> with, and whether every pixel of it is opaque.</summary>
    public (uint Id, bool Opaque) Get(Picture picture)
    {
        if (!textures.TryGetValue(picture, out var entry))
        {
            entry = Send(ahead.Remove(picture, out var readying) ? readying.Take() : ReadiedPicture.Of(picture, TexturePixels.Room(picture.Width, picture.Height)));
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
        var key = new WhiteArea(picture, new Vector4(uvMin, uvMax.X, uvMax.Y));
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
        var white = textures.TryGetValue(picture, out var entry) && entry.White != null ? entry.White : ReadiedPicture.WhitePixels(picture.Pixels);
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

    private static Entry Send(ReadiedPicture readied)
    {
        if (readied.Pixels == null)
        {
            return new Entry(Rlgl.GetTextureIdDefault(), true, null);
        }

        var channels = readied.Pixels.Channels;
        var texture = TextureUpload.Send(readied.Pixels);
        if (channels == 1)
        {
            TextureSwizzle.CoverageAsPremultipliedWhite(texture.Id);
        }
        else if (channels == 2)
        {
            TextureSwizzle.GreyAndAlpha(texture.Id);
        }

        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Entry(texture.Id, readied.Opaque, readied.White);
    }

    private readonly record struct Entry(uint Id, bool Opaque, BitArray? White);

    // A key and comparer of the engine's own rather than a tuple: ahead-of-time code then holds the
    // dictionary's methods, where the comparers the framework makes at run time for the tuple and the
    // vectors within it were compiled in the frame that first asked.
    private readonly record struct WhiteArea(Picture Picture, Vector4 Area)
    {
        public sealed class Comparer : IEqualityComparer<WhiteArea>
        {
            public static readonly Comparer Instance = new();

            public bool Equals(WhiteArea a, WhiteArea b) => ReferenceEquals(a.Picture, b.Picture) && a.Area.Equals(b.Area);

            public int GetHashCode(WhiteArea key) => (RuntimeHelpers.GetHashCode(key.Picture) * 397) ^ key.Area.GetHashCode();
        }
    }
}
