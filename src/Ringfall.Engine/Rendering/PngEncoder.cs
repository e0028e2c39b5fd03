/*
 * Builds a complete PNG in memory, with Compress filtering and deflating the rows and WriteChunk
 * framing header, pixels and empty end marker, in that order, with length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Ringfall.Engine.Rendering;

/// <summary>Writes an <see cref="Image"/> as an 8-bit RGBA, non-interlaced PNG.</summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Image image)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // Eight bits per sample, then colour type 6 for RGBA; the last three bytes stay zero:
        // deflate, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(image));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    // Each row is stored with the "Up" filter (difference to the row above), which suits flat artwork.
    private static byte[] Compress(Image image)
    {
        using var packed = new MemoryStream();
        // Disposing this stream writes the final block and checksum, so it must close before
        // packed is read; leaveOpen keeps packed usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = image.Width * 4;
            var row = new byte[stride + 1];
            row[0] = 2;
            for (var y = 0; y < image.Height; y++)
            {
                var current = image.Pixels.Slice(y * stride, stride);
                var above = y > 0 ? image.Pixels.Slice((y - 1) * stride, stride) : [];
                for (var i = 0; i < stride; i++)
                {
                    // Wraps modulo 256: 10 below 250 stores 16, and a decoder gets 250 + 16 = 266,
                    // again 10. The top row subtracts zero.
                    row[i + 1] = (byte)(current[i] - (y > 0 ? above[i] : 0));
                }

                zlib.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        // The checksum covers type and data but not the length, so those two share one array; type
        // must be four ASCII characters.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typed));
        file.Write(word);
    }
}
