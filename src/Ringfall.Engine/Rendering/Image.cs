using System.Numerics;
using System.Runtime.Intrinsics;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// An RGBA8 picture with straight (not premultiplied) alpha, rows top to bottom, with anti-aliased
/// drawing of <see cref="IShape"/> outlines. Pixel (x, y) covers [x, x+1) × [y, y+1), so its centre is
/// at (x + 0.5, y + 0.5); y grows downward. Colours are stored as given (display values, no gamma step).
/// The pixels live outside the collected heap, in pages given back the moment they are let go
/// (<see cref="LetPixelsGo"/>): pictures made ahead at the start would otherwise leave megabytes of
/// large arrays for the collector, resident until it came by.
/// </summary>
public sealed unsafe class Image
{
    private const int RowsInParallelArea = 128 * 128;
    private readonly int length;
    private byte* pixels;

    public Image(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        length = checked(width * height * 4);
        pixels = (byte*)SystemMemory.Take((nuint)length);
    }

    ~Image() => SystemMemory.Give(pixels, (nuint)length);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel (R, G, B, A), row after row from the top; gone once let go (<see cref="LetPixelsGo"/>).</summary>
    public Span<byte> Pixels => new(Held(), length);

    /// <summary>
    /// Gives the pixels back for good, once one that keeps its own copy (a window's GPU) has read them,
    /// so the picture holds no memory twice; it cannot be read or drawn on after.
    /// </summary>
    public void LetPixelsGo()
    {
        SystemMemory.Give(Held(), (nuint)length);
        pixels = null;
        GC.SuppressFinalize(this);
    }

    public Color GetPixel(int x, int y)
    {
        var at = Held() + Offset(x, y);
        return new Color(at[0] / 255f, at[1] / 255f, at[2] / 255f, at[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var at = Held() + Offset(x, y);
        at[0] = ToByte(color.R);
        at[1] = ToByte(color.G);
        at[2] = ToByte(color.B);
        at[3] = ToByte(color.A);
    }

    /// <summary>Sets every pixel to <paramref name="color"/>, replacing what was there.</summary>
    public void Clear(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }
    }

    /// <summary>Paints the inside of <paramref name="shape"/> over the picture, edges smoothed over one pixel.</summary>
    public void Fill(IShape shape, Brush brush) => Paint(shape, brush, shape.Extent, (-0.5f, 0.5f), d => Math.Clamp(0.5f - d, 0f, 1f));

    /// <summary>
    /// Paints <paramref name="shape"/> as if blurred with a Gaussian of spread <paramref name="blur"/> pixels:
    /// soft shadows and glows.
    /// </summary>
    public void FillSoft(IShape shape, Brush brush, float blur)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blur);
        Paint(shape, brush, shape.Extent.Grow(3f * blur), (SoftEdge.WholeWithin(blur), float.PositiveInfinity), d => SoftEdge.Coverage(d, blur));
    }

    /// <summary>Draws <paramref name="source"/> with its top-left corner at (x, y), over what is there.</summary>
    public void DrawImage(Image source, int x, int y)
    {
        for (var sy = Math.Max(0, -y); sy < source.Height && sy + y < Height; sy++)
        {
            for (var sx = Math.Max(0, -x); sx < source.Width && sx + x < Width; sx++)
            {
                Blend(sx + x, sy + y, source.GetPixel(sx, sy), 1f);
            }
        }
    }

    /// <summary>The picture as a PNG file's bytes.</summary>
    public byte[] EncodePng() => PngEncoder.Encode(this);

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());

    // Coverage is whole below the band and none above it, so a shape need only be exact within it.
    private void Paint(IShape shape, Brush brush, Extent extent, (float Low, float High) band, Func<float, float> coverage)
    {
        var left = Math.Max(0, (int)MathF.Floor(extent.Min.X));
        var top = Math.Max(0, (int)MathF.Floor(extent.Min.Y));
        var right = Math.Min(Width, (int)MathF.Ceiling(extent.Max.X) + 1);
        var bottom = Math.Min(Height, (int)MathF.Ceiling(extent.Max.Y) + 1);

        // Each pixel depends on itself alone, so a large area is painted a row a thread, with the
        // same result; the pictures drawn while the game starts (the hall's logo) come sooner. The rows
        // go to the threads of the work that paints (those of work made ahead, say), not the pool's.
        // Once frames run, more threads would only take more of the processors each frame draws on.
        if ((right - left) * (bottom - top) >= RowsInParallelArea && !WorkAhead.YieldedToFrames)
        {
            var threads = new ParallelOptions { TaskScheduler = TaskScheduler.Current };
            Parallel.For(top, bottom, threads, y => PaintRow(shape, brush, band, coverage, y, left, right));
            return;
        }

        for (var y = top; y < bottom; y++)
        {
            PaintRow(shape, brush, band, coverage, y, left, right);
        }
    }

    // The shape measures a row's pixel centres at once, a stretch of the row at a time.
    private void PaintRow(IShape shape, Brush brush, (float Low, float High) band, Func<float, float> coverage, int y, int left, int right)
    {
        Span<float> xs = stackalloc float[Row.Most];
        Span<float> distances = stackalloc float[Row.Most];
        for (var start = left; start < right; start += Row.Most)
        {
            var count = Math.Min(Row.Most, right - start);
            for (var i = 0; i < count; i++)
            {
                xs[i] = start + i + 0.5f;
            }

            shape.DistancesWithin(y + 0.5f, xs[..count], distances[..count], band.Low, band.High);
            for (var i = 0; i < count; i++)
            {
                var amount = coverage(distances[i]);
                if (amount > 0f)
                {
                    Blend(start + i, y, brush.At(new Vector2(xs[i], y + 0.5f)), amount);
                }
            }
        }
    }

    // Porter-Duff "over" on straight alpha, the four channels at once, each as GetPixel and SetPixel would round it.
    private void Blend(int x, int y, Color source, float coverage)
    {
        var alpha = source.A * coverage;
        if (alpha <= 0f)
        {
            return;
        }

        var at = Held() + Offset(x, y);
        var below = new Vector4(at[0], at[1], at[2], at[3]) / 255f;
        var keep = below.W * (1f - alpha);
        var result = alpha + keep;
        var mixed = ((new Vector4(source.R, source.G, source.B, 0f) * alpha) + (below * keep)) / result;
        var bytes = Vector128.ConvertToInt32(Vector128.Round(Vector4.Clamp(mixed with { W = result }, Vector4.Zero, Vector4.One).AsVector128() * 255f));
        at[0] = (byte)bytes.GetElement(0);
        at[1] = (byte)bytes.GetElement(1);
        at[2] = (byte)bytes.GetElement(2);
        at[3] = (byte)bytes.GetElement(3);
    }

    // Small enough to inline into every pixel's read and write; the message is built apart.
    private byte* Held() => pixels != null ? pixels : throw Gone();

    private InvalidOperationException Gone() => new($"this {Width}x{Height} picture let its pixels go and cannot be read or drawn on");

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}.");
        }

        return ((y * Width) + x) * 4;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
