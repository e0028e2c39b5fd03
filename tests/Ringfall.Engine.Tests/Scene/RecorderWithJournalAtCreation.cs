/*
 * Records hooks that fire before AddComponent returns, when a caller could not yet hand over a
 * journal.
 */
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Scene;

/// <summary>Takes its journal before its creation hook runs, to observe that hook.</summary>
public sealed class RecorderWithJournalAtCreation : Component
{
    public static List<string> Pending { get; set; } = [];

    /// <summary>
    /// Read once at construction, so changing Pending later does not affect this instance.
    /// </summary>
    private readonly List<string> journal = Pending;

    protected override void Awake() => journal.Add("Awake");

    protected override void OnEnable() => journal.Add("OnEnable");

    protected override void Start() => journal.Add("Start");

    protected override void Update()
    {
        // Noted only once, however many frames run.
        if (!journal.Contains("Update"))
        {
            journal.Add("Update");
        }
    }
}
