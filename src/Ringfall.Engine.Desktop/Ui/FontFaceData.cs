/*
 * Loads a font file whole and lists the characters one face can draw. Read returns a single font
 * unchanged and rearranges a collection within its own array, so that the chosen face's table
 * directory starts at offset 0. Charset expects bytes in that form: it finds the cmap table
 * through the directory, picks one Unicode subtable and hands it to the reader for its format.
 * Table offsets count from the start of the file, so they stay right after the directory has
 * moved.
 */
using System.Buffers.Binary;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// The bytes of one face of a font file, in a form the rasterizer reads from offset 0, and the code
/// points that face maps. A collection (.ttc) keeps its tables where they are; only the chosen
/// face's table directory is copied to the front, where the collection header and directories lie.
/// </summary>
internal static class FontFaceData
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint CmapTag = 0x636D6170; // "cmap"

    public static byte[] Read(string path, int faceIndex)
    {
        var file = File.ReadAllBytes(path);
        // Data shorter than the 12-byte collection header, or without its tag, is returned as it
        // is, with faceIndex ignored.
        if (file.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag)
        {
            return file;
        }

        var faces = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
        if (faceIndex < 0 || faceIndex >= faces)
        {
            throw new InvalidDataException($"{path} has {faces} faces, not face {faceIndex}");
        }

        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + (4 * faceIndex)));
        // A directory is a 12-byte header and 16 bytes per table, so 10 tables take 172 bytes. If
        // the lowest table offset is below that, the copy to the front would overwrite table data,
        // and the face is refused.
        var directory = 12 + (16 * BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 4)));
        if (directory > FirstTableOffset(file, start))
        {
            throw new InvalidDataException($"{path}: face {faceIndex} cannot be moved to the front");
        }

        Array.Copy(file, start, file, 0, directory);
        return file;
    }

    /// <summary>Every code point the face's character map gives a glyph.</summary>
    public static HashSet<int> Charset(byte[] face)
    {
        var set = new HashSet<int>();
        var cmap = FindTable(face, CmapTag);
        if (cmap < 0)
        {
            return set;
        }

        var best = -1;
        var bestFormat = 0;
        var count = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(record + 2));
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(record + 4));
            var format = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(table));
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 wins wherever it stands in the list, as it reaches beyond U+FFFF and
            // format 4 does not; between two of the same format the later one is kept.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = table;
                bestFormat = format;
            }
        }

        if (bestFormat == 12)
        {
            ReadFormat12(face, best, set);
        }
        else if (bestFormat == 4)
        {
            ReadFormat4(face, best, set);
        }

        return set;
    }

    private static void ReadFormat12(byte[] face, int table, HashSet<int> set)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(table + 12));
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + (12 * g);
            var first = BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(at));
            var last = BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(at + 4));
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(at + 8));
            // The cap at the last Unicode code point bounds the loop even when a group claims a
            // far higher end.
            for (var c = first; c <= last && c <= 0x10FFFF; c++)
            {
                if (glyph + (c - first) != 0)
                {
                    set.Add((int)c);
                }
            }
        }
    }

    private static void ReadFormat4(byte[] face, int table, HashSet<int> set)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var first = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(starts + (2 * s)));
            var last = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(ends + (2 * s)));
            var delta = BinaryPrimitives.ReadInt16BigEndian(face.AsSpan(deltas + (2 * s)));
            var rangeAt = rangeOffsets + (2 * s);
            var range = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(rangeAt));
            // c is a ushort, so in a segment ending at 0xFFFF it would wrap to 0 and loop forever
            // without the second test.
            for (var c = first; c <= last && c != 0xFFFF; c++)
            {
                // A range of 0 adds delta to the code modulo 65536: 0x41 with delta -29 gives
                // glyph 36. Otherwise range is a byte distance from its own position to the
                // segment's glyph entries, two bytes per character.
                var glyph = range == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphAt(face, rangeAt + range + (2 * (c - first)), delta);
                if (glyph != 0)
                {
                    set.Add(c);
                }
            }
        }
    }

    /// <summary>
    /// A stored 0 means no glyph and must stay 0, so delta is added to other values only.
    /// </summary>
    private static int GlyphAt(byte[] face, int at, int delta)
    {
        var glyph = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(at));
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static int FindTable(byte[] face, uint tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (16 * i);
            if (BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(record)) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(record + 8));
            }
        }

        return -1;
    }

    /// <summary>
    /// With no tables the result is int.MaxValue, which lets Read's overlap check pass.
    /// </summary>
    private static int FirstTableOffset(byte[] file, int directory)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(directory + 4));
        var first = int.MaxValue;
        for (var i = 0; i < tables; i++)
        {
            first = Math.Min(first, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(directory + 12 + (16 * i) + 8)));
        }

        return first;
    }
}
