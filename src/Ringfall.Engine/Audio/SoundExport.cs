namespace Ringfall.Engine.Audio;

/// <summary>Writes every synthesized clip as a WAV file named after its path's last segment.</summary>
public static class SoundExport
{
    /// <summary>Returns the files written, in id order. I/O failures propagate.</summary>
    public static IReadOnlyList<string> Run(string dir)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        foreach (var path in SynthesizedSounds.Paths)
        {
            var clip = SynthesizedSounds.Create(path)!;
            var file = Path.Combine(dir, clip.Name + ".wav");
            WavWriter.Write(clip, file);
            written.Add(file);
        }

        return written;
    }
}
