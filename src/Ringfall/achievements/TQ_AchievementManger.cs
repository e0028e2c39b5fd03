using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Achievements;

/// <summary>
/// Keeps each task type's current goal, refreshes progress from the profile's counters, raises a tip
/// when a counter reaches its goal (once per target number per run) and records collected rewards.
/// <para>
/// The profile's map holds task id → collected flag for every goal that has been current. A type's
/// current goal is its stored goal furthest along the chain; every stored goal before it counts as
/// collected (a chain only moves on by collecting), and a collected goal with a successor gives way
/// to that successor. So after any restart the current goal is the next uncollected one of the
/// chain, and a collected reward is never offered again.
/// </para>
/// </summary>
public sealed class TQ_AchievementManger
{
    private readonly OrderedDictionary<int, TaskData> _userAchieveMentDic = [];
    private readonly List<int> targetnumlist = [];
    private readonly HashSet<int> tipsShown = [];

    // Each goal's tip, made with the goals: a goal is reached once, and its tip is only read.
    private readonly Dictionary<int, TaskTip> tipOfGoal = [];

    private TQ_AchievementManger()
    {
    }

    /// <summary>The tracker, made and initialised on first use.</summary>
    public static TQ_AchievementManger Instance
    {
        get
        {
            // Stored before init runs, so a counter report from inside init finds this tracker.
            return Engine.World.Current.GetOrAddStatic(static _ => new TQ_AchievementManger(), static (_, created) => created.init());
        }
    }

    /// <summary>The task table; null until the tables are loaded.</summary>
    public DataTable<TaskData>? AchieveMentData { get; private set; }

    /// <summary>Task type → its current goal, in the order the types were first tracked.</summary>
    public OrderedDictionary<int, TaskData> UserAchieveMentDic => _userAchieveMentDic;

    /// <summary>Target numbers that may still raise a tip in this run.</summary>
    public IReadOnlyList<int> Targetnumlist => targetnumlist;

    /// <summary>Tracks every type that is not tracked yet; a second call changes nothing already tracked.</summary>
    public void init()
    {
        AchieveMentData = DataManage.Manage.getTable<TaskData>();
        if (AchieveMentData == null)
        {
            Log.Warning("The task table is not loaded; achievements are tracked once it is.");
            return;
        }

        var map = TQ_User.Mange.UseAchievementDic;
        foreach (var (type, task) in Resolve(map))
        {
            _userAchieveMentDic.TryAdd(type, task);
        }

        TQ_User.Mange.SaveAchievement(map);
        foreach (var task in AchieveMentData.table.Values)
        {
            var target = task.Targetnum;
            tipOfGoal.TryAdd(task.id, new TaskTip { curProgress = target, targetnum = target, tipname = task.locfontname });
            if (!targetnumlist.Contains(target) && !tipsShown.Contains(target))
            {
                targetnumlist.Add(target);
            }
        }

        // Room for every goal's tip up front: the first reach of each would grow the set on its frame.
        tipsShown.EnsureCapacity(tipsShown.Count + targetnumlist.Count);
    }

    /// <summary>Refreshes every current goal and its progress from the profile.</summary>
    public OrderedDictionary<int, TaskData> UpdataAchievement()
    {
        if (AchieveMentData != null)
        {
            var map = TQ_User.Mange.UseAchievementDic;
            Take(map);
        }

        return _userAchieveMentDic;
    }

    /// <summary>Records the collected reward of <paramref name="data"/> and moves its chain on.</summary>
    public OrderedDictionary<int, TaskData> UpdataAchievement(TaskData data)
    {
        if (AchieveMentData == null)
        {
            return _userAchieveMentDic;
        }

        var map = TQ_User.Mange.UseAchievementDic;
        data.Isgetaward = 1;
        map[data.id] = 1;
        if (data.nextId > 0 && AchieveMentData.getData(data.nextId) is { } next)
        {
            map.TryAdd(next.id, 0);
        }

        Take(map);
        return _userAchieveMentDic;
    }

    /// <summary>The profile counter a task type measures; 0 for any other type.</summary>
    public int GetParam(int type)
    {
        var user = TQ_User.Mange;
        return type switch
        {
            101 => user.Task_GameNum,
            102 => user.LoginDays,
            103 => user.ContinuityPasslayernum,
            104 => user.SkinCount,
            105 => user.BreakDownlayernum,
            106 => user.ThroughObstacles,
            107 => user.RiseAgainCount,
            108 => user.DailyGetGemNum,
            109 => user.TurnTime,
            110 => user.AchiScore,
            111 => user.FractureHitlayernum,
            112 => user.DailyWatchVedioNum,
            113 => user.DailyCheckpointNum,
            114 => user.DailyEndlessNum,
            115 => user.DailyReleaseEnergyNum,
            116 => user.DailyChangeSkinNum,
            _ => 0,
        };
    }

    /// <summary>Raises the tip of <paramref name="type"/>'s goal when its counter has just reached it.</summary>
    public void AchievementReach(int type)
    {
        var progress = GetParam(type);
        if (!_userAchieveMentDic.TryGetValue(type, out var task) || progress != task.Targetnum || !targetnumlist.Contains(progress))
        {
            return;
        }

        // Forgotten before the listeners run, so a failing listener cannot bring the tip back.
        targetnumlist.Remove(progress);
        tipsShown.Add(progress);
        if (!tipOfGoal.TryGetValue(task.id, out var tip))
        {
            tip = new TaskTip { curProgress = progress, targetnum = task.Targetnum, tipname = task.locfontname };
        }

        EventManage.Manage.InvokeEvent(EventKey.AchievementReach, tip);
    }

    /// <summary>Resets the daily counters (each reports its own type).</summary>
    public void DeleteProgress()
    {
        var user = TQ_User.Mange;
        user.DailyChangeSkinNum = 0;
        user.DailyCheckpointNum = 0;
        user.DailyEndlessNum = 0;
        user.DailyGetGemNum = 0;
        user.DailyReleaseEnergyNum = 0;
        user.DailyWatchVedioNum = 0;
    }

    private void Take(Dictionary<int, int> map)
    {
        foreach (var (type, task) in Resolve(map))
        {
            _userAchieveMentDic[type] = task;
        }

        TQ_User.Mange.SaveAchievement(map);
    }

    /// <summary>
    /// Each type's current goal from the stored map, progress and flag filled in. Normalises the map:
    /// goals passed by their chain are marked collected, and a type with no stored goal starts at its
    /// first goal in table order.
    /// </summary>
    private OrderedDictionary<int, TaskData> Resolve(Dictionary<int, int> map)
    {
        var table = AchieveMentData!;
        var storedByType = new OrderedDictionary<int, List<TaskData>>();
        foreach (var id in map.Keys)
        {
            if (table.getData(id) is { } task)
            {
                if (!storedByType.TryGetValue(task.type, out var list))
                {
                    storedByType[task.type] = list = [];
                }

                list.Add(task);
            }
        }

        var current = new OrderedDictionary<int, TaskData>();
        foreach (var (type, stored) in storedByType)
        {
            current[type] = Furthest(stored, map);
        }

        foreach (var task in table.table.Values)
        {
            if (!current.ContainsKey(task.type))
            {
                current[task.type] = task;
                map.TryAdd(task.id, 0);
            }
        }

        foreach (var task in current.Values)
        {
            task.paramnum = GetParam(task.type);
            task.Isgetaward = map[task.id];
        }

        return current;
    }

    private TaskData Furthest(List<TaskData> stored, Dictionary<int, int> map)
    {
        var ids = stored.Select(t => t.id).ToHashSet();
        var behind = stored.Where(t => ChainAfter(t).Any(later => ids.Contains(later.id))).ToHashSet();
        var furthest = stored.LastOrDefault(t => !behind.Contains(t)) ?? stored[^1];
        foreach (var task in behind)
        {
            if (task != furthest)
            {
                map[task.id] = 1;
            }
        }

        if (map[furthest.id] == 1 && furthest.nextId > 0 && AchieveMentData!.table.TryGetValue(furthest.nextId, out var next) && !map.ContainsKey(next.id))
        {
            map[next.id] = 0;
            return next;
        }

        return furthest;
    }

    /// <summary>The goals after <paramref name="task"/> in its chain; a looping chain ends where it loops.</summary>
    private IEnumerable<TaskData> ChainAfter(TaskData task)
    {
        var seen = new HashSet<int> { task.id };
        var table = AchieveMentData!.table;
        var id = task.nextId;
        while (id > 0 && seen.Add(id) && table.TryGetValue(id, out var next))
        {
            yield return next;
            id = next.nextId;
        }
    }
}
