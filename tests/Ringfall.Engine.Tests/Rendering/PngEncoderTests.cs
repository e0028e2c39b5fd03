/*
 * Saves an image as PNG and takes the file apart again with an independent small reader, so the
 * encoder is not checked against itself. ReadChunks splits the file and verifies each checksum,
 * Inflate unpacks the image data, and Unfilter restores the pixels for comparison with the source.
 * ReadChunks relies on Crc32, which has its own test against a known value.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class PngEncoderTests
{
    [Fact]
    public void CrcMatchesTheStandardCheckValue()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
    }

    [Fact]
    public void PngHoldsTheHeaderChecksummedChunksAndEveryPixel()
    {
        var image = new Image(5, 3);
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            // Values wrap around a byte and vary within and between rows, so shifted or swapped
            // bytes show up.
            image.Pixels[i] = (byte)((i * 37) + (i / 7));
        }

        var path = Path.Combine(Path.GetTempPath(), $"ringfall-png-{Guid.NewGuid():N}.png");
        image.SavePng(path);
        var png = File.ReadAllBytes(path);
        File.Delete(path);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png.AsSpan(8));
        // The single IDAT chunk matters below, where chunks[1] alone is inflated as the whole
        // picture.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // After the two sizes come 8 bits per channel, colour type 6 (RGBA), and zeros for
        // compression, filter method and interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);
        Assert.Equal(image.Pixels.ToArray(), Unfilter(Inflate(chunks[1].Data), 5 * 4));
    }

    private static List<(string Type, byte[] Data)> ReadChunks(ReadOnlySpan<byte> bytes)
    {
        var chunks = new List<(string, byte[])>();
        while (!bytes.IsEmpty)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes);
            var typed = bytes.Slice(4, 4 + length);
            // The checksum covers the type and the data but not the length. Length, type and
            // checksum take 4 bytes each, so the next chunk starts 12 + length further on.
            Assert.Equal(Crc32.Compute(typed), BinaryPrimitives.ReadUInt32BigEndian(bytes[(8 + length)..]));
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            bytes = bytes[(12 + length)..];
        }

        return chunks;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }

    // Undoes the per-row filters this encoder may use: none (0), sub (1) and up (2).
    private static byte[] Unfilter(byte[] rows, int stride)
    {
        // Each row carries one filter byte in front: 63 bytes at a stride of 20 make 3 rows.
        var height = rows.Length / (stride + 1);
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = rows[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var raw = rows[(y * (stride + 1)) + 1 + i];
                // Neighbours come from the pixels already restored, so rows and bytes must be
                // undone in order. Left is the same channel one pixel back; outside the picture
                // both count as 0.
                var left = i >= 4 ? pixels[(y * stride) + i - 4] : 0;
                var up = y > 0 ? pixels[((y - 1) * stride) + i] : 0;
                pixels[(y * stride) + i] = (byte)(raw + filter switch { 0 => 0, 1 => left, 2 => up, _ => throw new InvalidDataException($"filter {filter}") });
            }
        }

        return pixels;
    }
}
