using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Achievements;

/// <summary>
/// Runs of the game over one task table and one store: each start is a new process that loads the
/// table and the profile and starts the tracker; raised tips are collected.
/// </summary>
internal sealed class TaskWorld : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("ringfall-tasks-").FullName;
    private readonly MemoryKeyValueStore store = new();

    public TaskWorld(string tasksJson)
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        Tasks = tasksJson;
        Start();
    }

    /// <summary>The records of the task table, as JSON objects separated by commas.</summary>
    public string Tasks { get; set; }

    public List<TaskTip> Tips { get; } = [];

    public TQ_User User => TQ_User.Mange;

    public TQ_AchievementManger Tracker => TQ_AchievementManger.Instance;

    /// <summary>Saves the profile, as the game does on quit, and starts a new process.</summary>
    public void Restart()
    {
        User.saveData();
        Start();
    }

    public TaskData Current(int type) => Tracker.UserAchieveMentDic[type];

    public void Dispose()
    {
        Engine.World.Reset();
        Directory.Delete(root, recursive: true);
    }

    private void Start()
    {
        File.WriteAllText(Path.Combine(root, "Data", "tmpl_task.json"), $$"""{"dataArray": [{{Tasks}}]}""");
        Engine.World.Reset(new WorldOptions { AssetRoot = root, Store = store });
        DataManage.Manage.createForeverDataTable<TaskData>("tmpl_task");
        User.init(null);
        Tips.Clear();
        EventManage.Manage.AddEventListener(EventKey.AchievementReach, tip => Tips.Add((TaskTip)tip!));
        _ = Tracker;
    }
}
