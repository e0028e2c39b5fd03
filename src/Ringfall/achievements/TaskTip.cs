namespace Ringfall.Achievements;

/// <summary>What a reached goal's tip shows: the progress, the goal and the goal's name term.</summary>
public sealed class TaskTip
{
    public int curProgress;

    public int targetnum;

    public string tipname = "";
}
