namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// A picture's mipmap levels made on the CPU, each the 2x2 average of the one above, down to 1x1,
/// packed one after another as raylib uploads them. On a software GPU the driver's own mipmap
/// making compiles a shader for each new kind of picture, tens of milliseconds on the frame that
/// first shows one; this is plain arithmetic and may run on any thread.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            levels++;
        }

        return levels;
    }

    /// <summary>The bytes of every level of a picture with <paramref name="channels"/> bytes a pixel.</summary>
    public static int Size(int width, int height, int channels)
    {
        var size = width * height * channels;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            size += width * height * channels;
        }

        return size;
    }

    /// <summary>Fills the levels after the first in <paramref name="chain"/>, whose start holds the picture itself.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int channels)
    {
        var from = 0;
        while (width > 1 || height > 1)
        {
            var (w, h) = Half(width, height);
            var to = from + (width * height * channels);
            var above = chain.Slice(from, width * height * channels);
            var level = chain.Slice(to, w * h * channels);
            for (var y = 0; y < h; y++)
            {
                var row0 = Math.Min(2 * y, height - 1) * width;
                var row1 = Math.Min((2 * y) + 1, height - 1) * width;
                for (var x = 0; x < w; x++)
                {
                    var col0 = Math.Min(2 * x, width - 1);
                    var col1 = Math.Min((2 * x) + 1, width - 1);
                    var a = (row0 + col0) * channels;
                    var b = (row0 + col1) * channels;
                    var c = (row1 + col0) * channels;
                    var d = (row1 + col1) * channels;
                    var at = ((y * w) + x) * channels;
                    for (var k = 0; k < channels; k++)
                    {
                        level[at + k] = (byte)((above[a + k] + above[b + k] + above[c + k] + above[d + k] + 2) >> 2);
                    }
                }
            }

            from = to;
            width = w;
            height = h;
        }
    }

    /// <summary>The size of the level below one of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static (int Width, int Height) Half(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
}
