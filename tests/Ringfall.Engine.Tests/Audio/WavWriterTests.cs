/*
 * Pins down the bytes that WavWriter produces: the 44-byte header field by field, the conversion
 * of float samples to 16-bit values, and the file on disk. The header and file tests share one
 * short generated clip, while the conversion test builds its samples by hand so that each expected
 * value can be worked out.
 */
using System.Buffers.Binary;
using System.Text;
using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_and_data_size_matches()
    {
        var clip = Chirp();

        var bytes = WavWriter.ToBytes(clip);

        var span = bytes.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: 44100 samples of 2 bytes on one channel.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(clip.SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        Assert.Equal(44 + (clip.SampleCount * 2), bytes.Length);
    }

    [Fact]
    public void Samples_become_clamped_little_endian_pcm()
    {
        var clip = new AudioClip("test", [0f, 1f, -1f, 0.5f, 2f, -3f], 8000);

        var bytes = WavWriter.ToBytes(clip);

        var data = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (i * 2)))).ToArray();
        // The scale is 32767 on both sides, so -1 gives -32767 and not -32768. 0.5 gives 16383.5,
        // stored as 16384, which shows rounding where truncation would give 16383. 2 and -3 are
        // clamped instead of wrapping round.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767 }, data);
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
    }

    [Fact]
    public void Write_creates_the_folder_and_the_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ringfall-wav-" + Guid.NewGuid().ToString("N"));
        // Neither the unique folder nor "sounds" exists yet, so the writer has to create two
        // levels.
        var file = Path.Combine(folder, "sounds", "TQ_2001.wav");
        try
        {
            var clip = Chirp();

            WavWriter.Write(clip, file);

            Assert.Equal(WavWriter.ToBytes(clip), File.ReadAllBytes(file));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// No sample rate is passed, so the header test's 44100 also depends on SynthBuffer's default.
    /// </summary>
    private static AudioClip Chirp() => new SynthBuffer(0.05)
        .Add(new Tone { Frequency = 880, EndFrequency = 440, Duration = 0.04 })
        .ToClip("chirp", 0.5f);
}
