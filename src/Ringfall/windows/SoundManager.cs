namespace Ringfall.Windows;

/// <summary>
/// Stand-in for the sound manager until it is built: takes the play requests and plays nothing.
/// </summary>
public sealed class SoundManager
{
    private static readonly SoundManager Instance = new();

    public static SoundManager Manage => Instance;

    public void playEffectById(SoundClip clipId)
    {
    }
}
