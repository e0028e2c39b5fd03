using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Play;

/// <summary>A run on hold: game time stands still under a dim layer that says how to go on; a press on it goes on.</summary>
public sealed class TQ_PauseUI : Component
{
    public const string Path = "Battle/TQ_Pause";

    public bool IsPaused => Time.Paused && GameObject.ActiveSelf;

    public void Pause()
    {
        Time.Paused = true;
        GameObject.SetActive(true);
    }

    public void Resume()
    {
        Time.Paused = false;
        GameObject.SetActive(false);
    }

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Resume);
}
