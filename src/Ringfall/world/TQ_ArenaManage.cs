using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Play;

namespace Ringfall.World;

/// <summary>
/// Turns the tables into a tower: the mode, the layout in force, which floor definition each floor
/// number uses, and which floors exist. Builds one floor per <see cref="EventKey.CreateCheckPoint"/>
/// and removes floors once their segments have fallen away.
/// </summary>
public sealed class TQ_ArenaManage
{
    public const string AllBuildingPath = "GameWorld/All/AllBuilding";
    public const string TerraceCemeteryPath = "GameWorld/All/TerraceCemetery";

    /// <summary>
    /// The most floors whose pieces exist at once: five ahead of the ball, the ones still breaking
    /// away (the ball passes under four floors a second at its top speed, and a piece falls for one
    /// second), and one left behind.
    /// </summary>
    public const int FloorsAlive = 12;

    // Room for every floor alive at once, so the first run's end grows nothing.
    private readonly List<int> keys = new(FloorsAlive);

    // The warm-up's tallies, kept so that starting a run adds nothing to collect.
    private readonly HashSet<CheckPointData> definitions = [];
    private readonly HashSet<CheckPointData> firstDefinitions = [];
    private readonly Dictionary<(TerraceType, int), int> mostPieces = [];
    private readonly Dictionary<(TerraceType, int), int> pieceCounts = [];
    private readonly Dictionary<int, int> skillBlocks = [];
    private GameObject? _allBuilding;
    private GameObject? _terraceCemetery;
    public int lastArenaLeve;
    private int _fraction;

    /// <summary>Floors built in this run.</summary>
    public int CheckPointTier;

    /// <summary>Floors cleared away in this run.</summary>
    public int CurrentTier = 1;

    /// <summary>The floor the ball died on.</summary>
    public TQ_Building? currentBuilding;

    /// <summary>Floors numbered up to this are shown with their obstacles safe when built.</summary>
    public int ChangeTypeMaxLeve;
    private ArenaType _currentArenaType;

    private TQ_ArenaManage()
    {
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.CreateCheckPoint, createCheckPoint);
        events.AddEventListener(EventKey.PlayDie, obj => currentBuilding = (TQ_Building?)obj);
        events.AddEventListener(EventKey.ChangeBuildingType, changeBuildingType);
    }

    public static TQ_ArenaManage Manage
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new TQ_ArenaManage());
        }
    }

    /// <summary>The parent of every floor.</summary>
    public GameObject AllBuilding => _allBuilding ??= GameObject.Find(AllBuildingPath)!;

    /// <summary>The parent of the pieces falling away.</summary>
    public GameObject terraceCemetery => _terraceCemetery ??= GameObject.Find(TerraceCemeteryPath)!;

    /// <summary>The floors that exist, by floor number (1 = top of the run).</summary>
    public Dictionary<int, TQ_Building> surviveBuildingDic { get; } = [];

    /// <summary>Floor number → floor definition, for the layout in force.</summary>
    public Dictionary<int, CheckPointData> checkPointDic { get; } = [];

    /// <summary>Score factor of one floor.</summary>
    public int fraction
    {
        get => _fraction;
        set => _fraction = value;
    }

    public ArenaType CurrentArenaType
    {
        get => _currentArenaType;
        set
        {
            _currentArenaType = value;
            if (value == ArenaType.StageMode)
            {
                setArenaLeve(TQ_User.Mange._arenaLevel);
            }
            else if (value == ArenaType.EndlessMode)
            {
                setArenaLeve(LayoutCount);
            }
        }
    }

    /// <summary>The number of floors of the level.</summary>
    public int ToPoint => checkPointDic.Count;

    /// <summary>The height of the floor the ball died on, or 0.</summary>
    public float getContinuePoint => currentBuilding != null ? currentBuilding.Transform.Position.Y : 0f;

    private static int LayoutCount => DataManage.Manage.getTable<ArenaLayoutData>()?.table.Count ?? 0;

    public void setArenaType(ArenaType type) => CurrentArenaType = type;

    /// <summary>Loads the floor map of layout <paramref name="arenaTempId"/> unless it is already in force.</summary>
    public void setArenaLeve(int arenaTempId)
    {
        if (_currentArenaType == ArenaType.StageMode)
        {
            arenaTempId = Math.Clamp(arenaTempId, 1, Math.Max(1, LayoutCount - 1));
        }

        if (arenaTempId == lastArenaLeve)
        {
            return;
        }

        lastArenaLeve = arenaTempId;
        var record = DataManage.Manage.getTable<ArenaLayoutData>()?.getData(arenaTempId);
        fraction = _currentArenaType == ArenaType.StageMode ? TQ_User.Mange._arenaLevel : record?.fraction ?? 0;
        checkPointDic.Clear();
        if (record == null)
        {
            return;
        }

        var floors = DataManage.Manage.getTable<CheckPointData>();
        foreach (var id in record.parameterArray)
        {
            var data = floors?.getData(id);
            if (data != null)
            {
                saveArenaData(data);
            }
        }
    }

    /// <summary>Maps the floors after the last mapped one up to the record's last floor; at least one.</summary>
    public void saveArenaData(CheckPointData data)
    {
        int k;
        do
        {
            k = checkPointDic.Count + 1;
            checkPointDic[k] = data;
        }
        while (k < data.distribution);
    }

    /// <summary>Run start: no floors, the run's colours, counters at zero.</summary>
    public void reset()
    {
        clearingSurvive();
        setArenaColor();
        CheckPointTier = 0;
        CurrentTier = 0;
        warmUpPools();
    }

    /// <summary>Pools big enough for every floor of this layout alive at once, so a run makes no new pieces.</summary>
    public void warmUpPools()
    {
        definitions.Clear();
        firstDefinitions.Clear();
        foreach (var definition in checkPointDic.Values)
        {
            definitions.Add(definition);
        }

        if (checkPointDic.TryGetValue(1, out var first))
        {
            firstDefinitions.Add(first);
        }

        WarmUpDefinitions();
    }

    /// <summary>
    /// Pools big enough for the floors of every layout, levels and endless play alike, made with the
    /// scene so that no level's start makes pieces in its frames.
    /// </summary>
    public void warmUpPoolsForEveryLayout()
    {
        definitions.Clear();
        firstDefinitions.Clear();
        var floors = DataManage.Manage.getTable<CheckPointData>();
        var layouts = DataManage.Manage.getTable<ArenaLayoutData>();
        for (var id = 1; id <= LayoutCount; id++)
        {
            var ids = layouts?.getData(id)?.parameterArray ?? [];
            for (var i = 0; i < ids.Length; i++)
            {
                if (floors?.getData(ids[i]) is { } definition)
                {
                    definitions.Add(definition);
                    if (i == 0)
                    {
                        firstDefinitions.Add(definition);
                    }
                }
            }
        }

        WarmUpDefinitions();
    }

    private void WarmUpDefinitions()
    {
        TQ_BuildingManage.Manage.warmUp(FloorsAlive);
        var layouts = DataManage.Manage.getTable<ParameterData>();
        var most = mostPieces;
        var counts = pieceCounts;
        var blocks = skillBlocks;
        most.Clear();
        blocks.Clear();
        foreach (var definition in definitions)
        {
            definition.Prepare();
            CountSkillBlocks(definition, blocks);
            foreach (var id in definition.LayoutIds())
            {
                var layout = layouts?.getData(id);
                if (layout == null)
                {
                    continue;
                }

                Count(layout, definition.isCanChangeType, false, counts, most);
                if (firstDefinitions.Contains(definition))
                {
                    Count(layout, 0, true, counts, most);
                }
            }
        }

        foreach (var ((type, model), count) in most)
        {
            TQ_TerraceManage.Manage.warmUp(type, model, count * FloorsAlive);
        }

        var blockPool = TQ_SkillBlockMange.Manage;
        foreach (var (type, count) in blocks)
        {
            blockPool.warmUp(type, count);
        }

        // Breaking pieces fall under the cemetery until they are used again, any number of them at once.
        TQ_BuildingManage.Manage.reserveRoom();
        terraceCemetery.Transform.EnsureChildCapacity(TQ_TerraceManage.Manage.Created);
    }

    public void setArenaColor()
    {
        var layoutId = lastArenaLeve;
        if (_currentArenaType == ArenaType.EndlessMode)
        {
            layoutId = GameRandom.Range(1, LayoutCount);
        }

        var user = TQ_User.Mange;
        var layout = DataManage.Manage.getTable<ArenaLayoutData>()?.getData(layoutId);
        var item = DataManage.Manage.getTable<ItemData>()?.getData(user._useSkin - 3000);
        TQ_TerraceMaterialManage.Manage.setMatericalColor(
            layout?.obstacleColor ?? "", layout?.obstacleHDR ?? "", layout?.securityHDR ?? "", item?.color ?? "", user.colormatchingnum);
    }

    /// <summary>Removes every floor.</summary>
    public void clearingSurvive()
    {
        SnapshotKeys();
        foreach (var key in keys)
        {
            clearingBuildingOnSurviveDic(key, false);
        }

        surviveBuildingDic.Clear();
    }

    /// <summary>Builds the next floor of the run (the payload is not read).</summary>
    public void createCheckPoint(object? obj)
    {
        CheckPointTier++;
        var count = checkPointDic.Count;
        int key;
        var isEnd = false;
        if (_currentArenaType == ArenaType.EndlessMode)
        {
            // Past the layout, one of its last five definitions; a shorter layout draws from all of them.
            key = CheckPointTier > count ? GameRandom.Range(Math.Max(1, count - 4), count + 1) : CheckPointTier;
        }
        else
        {
            if (CheckPointTier > count)
            {
                return;
            }

            key = CheckPointTier;
            isEnd = CheckPointTier == count;
        }

        createBuilding(key, CheckPointTier, isEnd);
    }

    /// <summary>Takes a floor from the pool, lays it out as floor <paramref name="tier"/> and registers it.</summary>
    public void createBuilding(int checkPointDicKey, int tier, bool isPointTier)
    {
        if (!checkPointDic.TryGetValue(checkPointDicKey, out var data))
        {
            return;
        }

        var pool = TQ_BuildingManage.Manage;
        var building = pool.createBuilding();
        if (building == null)
        {
            return;
        }

        building.Transform.SetParent(AllBuilding.Transform, false);
        if (!building.initBuilding(data, tier, isPointTier, false))
        {
            pool.doBuildingDie(building);
            return;
        }

        if (ChangeTypeMaxLeve >= tier)
        {
            building.changeType();
        }

        surviveBuildingDic[tier] = building;
    }

    /// <summary>Revive: the floor the ball died on comes back whole and safe as the next floor.</summary>
    public void onContinue()
    {
        if (currentBuilding == null || !checkPointDic.TryGetValue(1, out var first))
        {
            return;
        }

        currentBuilding.clearingTerrace();
        currentBuilding.initBuilding(first, CurrentTier + 1, false, true);
    }

    /// <summary>
    /// Removes floor <paramref name="key"/>. Counted as cleared with <paramref name="isChangeTier"/>;
    /// a higher floor left behind by floors below it is then removed too, and one floor more is built.
    /// </summary>
    public void clearingBuildingOnSurviveDic(int key, bool isChangeTier)
    {
        if (!surviveBuildingDic.Remove(key, out var building))
        {
            return;
        }

        building.destroyBuilding();
        if (isChangeTier)
        {
            CurrentTier++;
            var lowest = int.MaxValue;
            foreach (var floor in surviveBuildingDic.Keys)
            {
                lowest = Math.Min(lowest, floor);
            }

            if (lowest < CurrentTier)
            {
                EventManage.Manage.InvokeEvent(EventKey.CreateCheckPoint, null);
                clearingBuildingOnSurviveDic(lowest, true);
            }
        }

        building.clearskillball();
    }

    /// <summary>Floors from two below the cleared ones to <paramref name="obj"/> further show their obstacles as safe.</summary>
    public void changeBuildingType(object? obj)
    {
        ChangeTypeMaxLeve = (int)obj! + CurrentTier + 1;
        for (var k = CurrentTier + 2; k < ChangeTypeMaxLeve && surviveBuildingDic.TryGetValue(k, out var building); k++)
        {
            building.changeType();
        }
    }

    private static void Count(ParameterData layout, int ischange, bool isResurrection, Dictionary<(TerraceType, int), int> counts, Dictionary<(TerraceType, int), int> most)
    {
        counts.Clear();
        foreach (var numbers in layout.TerraceDataAry)
        {
            var data = new TQ_TerraceData(numbers);
            var kind = (TQ_Building.TerraceTypeOf(data, ischange, isResurrection), data.tempId);
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }

        foreach (var (kind, count) in counts)
        {
            most[kind] = Math.Max(most.GetValueOrDefault(kind), count);
        }
    }

    // A stretch with a block type on every floor can have one on each floor alive; one with two
    // blocks (of a given or a random type) two at most.
    private static void CountSkillBlocks(CheckPointData definition, Dictionary<int, int> blocks)
    {
        if (!definition.TryReadSkillBlocks(out var offset, out var type))
        {
            return;
        }

        var count = offset < 0 ? FloorsAlive : 2;
        for (var t = type == 0 ? 1 : type; t <= (type == 0 ? TQ_SkillBlock.Types : type); t++)
        {
            blocks[t] = Math.Max(blocks.GetValueOrDefault(t), count);
        }
    }

    private void SnapshotKeys()
    {
        keys.Clear();
        keys.AddRange(surviveBuildingDic.Keys);
    }
}
