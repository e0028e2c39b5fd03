namespace Ringfall.World;

/// <summary>Which tower a run plays: a fixed level or the endless one.</summary>
public enum ArenaType
{
    StageMode = 1,
    EndlessMode = 2,
}
