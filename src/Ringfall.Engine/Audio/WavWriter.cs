/*
 * Builds a complete WAVE file in memory, a 44-byte header followed by the samples, which is then
 * saved in one call.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ringfall.Engine.Audio;

/// <summary>Writes clips as RIFF WAVE files: 16-bit PCM, mono, at the clip's sample rate.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;
    private const short BitsPerSample = 16;

    public static void Write(AudioClip clip, string path)
    {
        // A bare file name resolves against the current directory; a root path has no parent, so
        // gives null and skips the creation.
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        // The bytes are built before the file is opened, so a failed conversion leaves an existing
        // file untouched.
        File.WriteAllBytes(path, ToBytes(clip));
    }

    public static byte[] ToBytes(AudioClip clip)
    {
        var pcm = clip.Pcm16;
        var blockAlign = (short)(clip.Channels * BitsPerSample / 8);
        var dataSize = pcm.Length * blockAlign;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span[0..4]);
        // The RIFF size leaves out its own tag and this field, 8 bytes: 100 mono samples give 36 +
        // 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        Encoding.ASCII.GetBytes("WAVE", span[8..12]);
        Encoding.ASCII.GetBytes("fmt ", span[12..16]);
        // The format chunk's body is 16 bytes, offsets 20 to 35; the 1 that opens it means
        // uncompressed PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", span[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < pcm.Length; i++)
        {
            // Sample 3 fills bytes 50 and 51, low byte first on any machine.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], pcm[i]);
        }

        return bytes;
    }
}
