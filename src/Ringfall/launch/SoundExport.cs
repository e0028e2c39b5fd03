using Ringfall.Engine.Audio;
using Ringfall.Resources.Sound;

namespace Ringfall.Launch;

/// <summary>Writes every sound effect as a WAV file named after it.</summary>
public static class SoundExport
{
    /// <summary>Returns the files written, in id order. I/O failures propagate.</summary>
    public static IReadOnlyList<string> Run(string dir)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        foreach (var name in SoundEffects.Names)
        {
            var clip = SoundEffects.Create(name)!;
            var file = Path.Combine(dir, clip.Name + ".wav");
            WavWriter.Write(clip, file);
            written.Add(file);
        }

        return written;
    }
}
