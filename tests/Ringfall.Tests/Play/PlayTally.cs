using Ringfall.Core;

namespace Ringfall.Tests.Play;

/// <summary>What the play has done since it was made: floors passed, deaths, levels cleared.</summary>
internal sealed class PlayTally
{
    public PlayTally()
    {
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.ThroughCheckPoint, _ => FloorsPassed++);
        events.AddEventListener(EventKey.PlayDie, _ => Deaths++);
        events.AddEventListener(EventKey.GameArenaBePromoted, _ => LevelsCleared++);
    }

    public int FloorsPassed { get; private set; }

    public int Deaths { get; private set; }

    public int LevelsCleared { get; private set; }
}
