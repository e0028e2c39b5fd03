/*
 * Maps a font file and serves its faces, and tells which code points a face has glyphs for. The
 * constructor saves the bytes that choosing a face may overwrite; Face puts them back, then copies
 * the chosen table directory to offset 0. All faces share that one mapping, so a span from an
 * earlier Face call sees its first bytes change. Mapped keeps no state: it takes a span laid out
 * as Face returns it, picks one Unicode subtable of the character map and has the reader for its
 * format test the wanted code points.
 */
using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// The bytes of one font file, mapped into memory copy-on-write (only the pages the rasterizer reads
/// are loaded, and a 20 MB collection never sits in the heap), and each of its faces in turn in the
/// form the rasterizer reads from offset 0. A collection (.ttc) keeps its tables where they are; only
/// the chosen face's table directory is copied to the front, over the collection header, which is
/// put back before the next face is chosen. The writes stay in this process.
/// </summary>
internal sealed unsafe class FontFileData : IDisposable
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint CmapTag = 0x636D6170; // "cmap"
    private const uint MaxCodepoint = 0x10FFFF;

    private readonly string path;
    private readonly int length;
    /// <summary>
    /// Null for a single font, which is how Face knows that nothing has to be moved.
    /// </summary>
    private readonly byte[]? header;
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    /// <summary>
    /// Points at the file's first byte; null once disposed, which Face checks before it makes a
    /// span.
    /// </summary>
    private byte* data;

    private FontFileData(string path, MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        this.path = path;
        this.file = file;
        this.view = view;
        this.length = length;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
        // The acquired pointer is the start of the mapped block, and the view may begin further
        // in.
        data += view.PointerOffset;
        // Tag, version and face count take 12 bytes, so a shorter file is treated as a single
        // font.
        if (length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(All) == CollectionTag)
        {
            header = All[..HeaderLength()].ToArray();
        }
    }

    private Span<byte> All => new(data, length);

    public static FontFileData Read(string path)
    {
        var size = new FileInfo(path).Length;
        // An empty file cannot be mapped, and a span's length is an int.
        if (size is 0 or > int.MaxValue)
        {
            throw new InvalidDataException($"{path} is not a font ({size} bytes)");
        }

        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
        try
        {
            // A view's capacity may be rounded up to whole pages, so the length is taken from the
            // file itself.
            return new FontFileData(path, file, file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.CopyOnWrite), (int)size);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The face's bytes, valid until the next call or until disposed; a single font is its own only face.</summary>
    public ReadOnlySpan<byte> Face(int faceIndex)
    {
        ObjectDisposedException.ThrowIf(data == null, this);
        if (header == null)
        {
            return All;
        }

        var file = All;
        // The last chosen directory may lie over the face count and the face offsets, so they are
        // restored before either is read.
        header.CopyTo(file);
        var faces = (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (faceIndex < 0 || faceIndex >= faces)
        {
            throw new InvalidDataException($"{path} has {faces} faces, not face {faceIndex}");
        }

        var start = FaceStart(file, faceIndex);
        var directory = 12 + (16 * BinaryPrimitives.ReadUInt16BigEndian(file[(start + 4)..]));
        // The copy fills the bytes from 0 up to the directory's length: 10 tables make 12 + 160 =
        // 172. Were one of this face's tables to start before that, it would be overwritten.
        if (directory > FirstTableOffset(file, start))
        {
            throw new InvalidDataException($"{path}: face {faceIndex} cannot be moved to the front");
        }

        // Table offsets count from the start of the file, so they still hold after the move.
        // CopyTo copes with source and target overlapping.
        file.Slice(start, directory).CopyTo(file);
        return file;
    }

    public void Dispose()
    {
        if (data != null)
        {
            // Cleared first, so that a second Dispose does not release the pointer again.
            data = null;
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }

        view.Dispose();
        file.Dispose();
    }

    /// <summary>
    /// Those of <paramref name="codepoints"/> the face's character map gives a glyph. Only they are
    /// looked up: a set of every code point of a CJK face is megabytes of start-up garbage.
    /// </summary>
    public static HashSet<int> Mapped(ReadOnlySpan<byte> face, IEnumerable<int> codepoints)
    {
        var set = new HashSet<int>();
        var cmap = FindTable(face, CmapTag);
        if (cmap < 0)
        {
            return set;
        }

        var best = -1;
        var bestFormat = 0;
        var count = BinaryPrimitives.ReadUInt16BigEndian(face[(cmap + 2)..]);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(face[record..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(face[(record + 2)..]);
            // Subtable offsets count from the start of the character map, not of the file.
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(face[(record + 4)..]);
            var format = BinaryPrimitives.ReadUInt16BigEndian(face[table..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 wins over format 4 in whichever order they come, as it reaches beyond
            // 0xFFFF; other formats are passed over.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = table;
                bestFormat = format;
            }
        }

        // Both readers search this array by halves and stop at the first value past a range, so it
        // must be sorted.
        var wanted = codepoints.Distinct().Order().ToArray();
        if (bestFormat == 12)
        {
            ReadFormat12(face, best, wanted, set);
        }
        else if (bestFormat == 4)
        {
            ReadFormat4(face, best, wanted, set);
        }

        return set;
    }

    /// <summary>
    /// Each 12-byte group maps a run of code points to consecutive glyphs. With a group of 0x41 to
    /// 0x5A starting at glyph 36, 0x43 gets glyph 38 and is added.
    /// </summary>
    private static void ReadFormat12(ReadOnlySpan<byte> face, int table, int[] wanted, HashSet<int> set)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(face[(table + 12)..]);
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + (12 * g);
            var first = BinaryPrimitives.ReadUInt32BigEndian(face[at..]);
            var last = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(face[(at + 4)..]), MaxCodepoint);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(face[(at + 8)..]);
            // A group starting past the last code point is skipped whole, which also keeps the
            // cast to int from going negative.
            for (var i = first > MaxCodepoint ? wanted.Length : FirstAtLeast(wanted, (int)first); i < wanted.Length && wanted[i] <= last; i++)
            {
                // Glyph 0 is the font's missing glyph, so it does not count as mapped.
                if (glyph + ((uint)wanted[i] - first) != 0)
                {
                    set.Add(wanted[i]);
                }
            }
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> face, int table, int[] wanted, HashSet<int> set)
    {
        // The count is stored doubled. The arrays follow each other, with two spare bytes after
        // the ends: 3 segments put ends at 14, starts at 22, deltas at 28 and range offsets at 34
        // from the table.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(face[(table + 6)..]) / 2;
        var ends = table + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var first = BinaryPrimitives.ReadUInt16BigEndian(face[(starts + (2 * s))..]);
            var last = BinaryPrimitives.ReadUInt16BigEndian(face[(ends + (2 * s))..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(face[(deltas + (2 * s))..]);
            var rangeAt = rangeOffsets + (2 * s);
            var range = BinaryPrimitives.ReadUInt16BigEndian(face[rangeAt..]);
            // The closing segment ends at 0xFFFF, which is no character.
            for (var i = FirstAtLeast(wanted, first); i < wanted.Length && wanted[i] <= last && wanted[i] != 0xFFFF; i++)
            {
                var c = wanted[i];
                // Without a range offset the delta alone gives the glyph, modulo 65536: 65 with
                // delta -29 is glyph 36. Otherwise the offset counts from its own place in the
                // array, two bytes a code point.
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
    /// BinarySearch gives the complement of the insertion point on a miss: 66 in {65, 70, 90} gives
    /// index 1. A value above them all gives the length, so the callers' loops do not start.
    /// </summary>
    private static int FirstAtLeast(int[] sorted, int value)
    {
        var at = Array.BinarySearch(sorted, value);
        return at >= 0 ? at : ~at;
    }

    private static int GlyphAt(ReadOnlySpan<byte> face, int at, int delta)
    {
        var glyph = BinaryPrimitives.ReadUInt16BigEndian(face[at..]);
        // A stored 0 means missing and must stay 0; adding the delta would make it look like a
        // glyph.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    /// <summary>
    /// Expects the table directory at offset 0 and returns the table's offset from the start of the
    /// span, or -1 when the face lacks it.
    /// </summary>
    private static int FindTable(ReadOnlySpan<byte> face, uint tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (16 * i);
            if (BinaryPrimitives.ReadUInt32BigEndian(face[record..]) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(face[(record + 8)..]);
            }
        }

        return -1;
    }

    private static int FaceStart(ReadOnlySpan<byte> file, int faceIndex) =>
        (int)BinaryPrimitives.ReadUInt32BigEndian(file[(12 + (4 * faceIndex))..]);

    /// <summary>
    /// The lowest offset among the directory's tables, wherever they are listed; int.MaxValue when
    /// it lists none.
    /// </summary>
    private static int FirstTableOffset(ReadOnlySpan<byte> file, int directory)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[(directory + 4)..]);
        var first = int.MaxValue;
        for (var i = 0; i < tables; i++)
        {
            first = Math.Min(first, (int)BinaryPrimitives.ReadUInt32BigEndian(file[(directory + 12 + (16 * i) + 8)..]));
        }

        return first;
    }

    // The collection header and every face's directory: what choosing a face may overwrite.
    private int HeaderLength()
    {
        var file = All;
        var faces = (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        var end = 12 + (4 * faces);
        for (var i = 0; i < faces; i++)
        {
            var start = FaceStart(file, i);
            // Reaching to the end of each directory where it lies covers at least its length from
            // offset 0, so restoring these bytes undoes any face's copy.
            end = Math.Max(end, start + 12 + (16 * BinaryPrimitives.ReadUInt16BigEndian(file[(start + 4)..])));
        }

        return Math.Min(end, length);
    }
}
