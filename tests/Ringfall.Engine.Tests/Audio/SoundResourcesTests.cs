/*
 * Checks the two ways synthesized sounds leave the audio code: as cached clips loaded by resource
 * path, and as WAV files written to a folder.
 */
using System.Buffers.Binary;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Tests.Audio;

[Collection("World")]
public sealed class SoundResourcesTests
{
    [Fact]
    public void SoundPathsLoadSynthesizedClipsOnceAndUnknownPathsNothing()
    {
        var host = new HeadlessHost();
        // Has to run before the loads, which find sound paths only through this registration.
        SoundResources.Register(host.World);
        var hit = Assets.Load<AudioClip>("Sound/TQ_2001");
        Assert.NotNull(hit);
        Assert.Equal("TQ_2001", hit.Name);
        Assert.Same(hit, Assets.Load<AudioClip>("Sound/TQ_2001"));
        Assert.Null(Assets.Load<AudioClip>("Sound/TQ_9999"));
    }

    [Fact]
    public void ExportWritesEveryClipAsAWavFile()
    {
        // The random name keeps simultaneous runs apart. The nested folder does not exist yet, so
        // the export must create it.
        var dir = Path.Combine(Path.GetTempPath(), "ringfall-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = SoundExport.Run(Path.Combine(dir, "nested"));
            // Zip stops at the shorter list, so without this check missing files would go
            // unnoticed. The pairing also requires files in the order of Paths.
            Assert.Equal(SynthesizedSounds.Paths.Count, files.Count);
            foreach (var (file, path) in files.Zip(SynthesizedSounds.Paths))
            {
                Assert.Equal(path["Sound/".Length..] + ".wav", Path.GetFileName(file));
                var bytes = File.ReadAllBytes(file);
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                var samples = SynthesizedSounds.Create(path)!.Samples.Length;
                // The data size sits at byte 40 of the 44-byte header, and each sample takes two
                // bytes.
                Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
                Assert.Equal(44 + (samples * 2), bytes.Length);
            }
        }
        finally
        {
            // If the export fails before creating the folder, an unconditional delete would throw
            // and hide the real failure.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
