/*
 * Exports the sound effects into a temporary folder and checks each file's name, header and length
 * against the clip it came from.
 */
using System.Buffers.Binary;
using Ringfall.Engine.Audio;
using Ringfall.Launch;
using Ringfall.Resources.Sound;

namespace Ringfall.Tests.Launch;

public sealed class SoundExportTests
{
    [Fact]
    public void ExportWritesEveryClipAsAWavFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ringfall-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The nested folder does not exist yet, so the export has to create it.
            var files = SoundExport.Run(Path.Combine(dir, "nested"));
            Assert.Equal(SoundEffects.Names.Count, files.Count);
            foreach (var (file, name) in files.Zip(SoundEffects.Names))
            {
                Assert.Equal(name + ".wav", Path.GetFileName(file));
                var bytes = File.ReadAllBytes(file);
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                var samples = SoundEffects.Create(name)!.SampleCount;
                // Byte 40 holds the size of the sample data after a 44-byte header, at two bytes a
                // sample: 1000 samples give 2000 here and a file of 2044.
                Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
                Assert.Equal(44 + (samples * 2), bytes.Length);
            }
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
