/*
 * Gives lifecycle tests a trace of the engine's callbacks: each override passes its name to Note,
 * so the order of entries is the order of calls.
 */
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Scene;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Hooks that run inside AddComponent land in this initial list; assigning another one
    /// redirects later entries only.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update() => Note("Update");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Note($"Focus:{hasFocus}");

    protected override void OnApplicationPause(bool paused) => Note($"Pause:{paused}");

    protected override void OnApplicationQuit() => Note("Quit");

    /// <summary>
    /// The label comes first, as in "r.Update" or "r.Focus:False".
    /// </summary>
    private void Note(string hook) => Journal.Add($"{Label}.{hook}");
}
