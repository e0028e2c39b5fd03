/*
 * Loads the shipped tables once and shares them with the tests of a class as an xUnit fixture. The
 * constructor resets the world with a fixed seed, lets DataManage load the tables while a sink
 * collects the log, and keeps typed references to them. Tests then only read the properties, and
 * FloorStretches and LayoutIds expand the compact records into floors and layout ids. Dispose
 * resets the world after the last test of the class.
 */
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Tests.Data;

/// <summary>The game's own twelve tables, loaded once through the registry, with what the load logged.</summary>
public sealed class ShippedTables : IDisposable
{
    public ShippedTables()
    {
        Engine.World.Reset(new WorldOptions { Seed = 11 });
        var log = new MemoryLogSink();
        Log.AddSink(log);
        DataManage.Manage.initForeverTable();
        // The sink is attached only around the load, so messages logged by later tests cannot end
        // up in LoadErrors.
        Log.RemoveSink(log);
        LoadErrors = [.. log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message)];
        var manage = DataManage.Manage;
        Layouts = manage.getTable<ArenaLayoutData>()!;
        Stretches = manage.getTable<CheckPointData>()!;
        Floors = manage.getTable<ParameterData>()!;
        Shop = manage.getTable<ShopData>()!;
        LoginPacks = manage.getTable<LoginPackData>()!;
        Packages = manage.getTable<PackageData>()!;
        Tasks = manage.getTable<TaskData>()!;
        Items = manage.getTable<ItemData>()!;
        ShopSorts = manage.getTable<ShopSortData>()!;
        LevelDrops = manage.getTable<LevelDropData>()!;
        Achievements = manage.getTable<AchieveMentData>()!;
        Skills = manage.getTable<SkillPropData>()!;
    }

    public IReadOnlyList<string> LoadErrors { get; }

    public DataTable<ArenaLayoutData> Layouts { get; }

    public DataTable<CheckPointData> Stretches { get; }

    public DataTable<ParameterData> Floors { get; }

    public DataTable<ShopData> Shop { get; }

    public DataTable<LoginPackData> LoginPacks { get; }

    public DataTable<PackageData> Packages { get; }

    public DataTable<TaskData> Tasks { get; }

    public DataTable<ItemData> Items { get; }

    public DataTable<ShopSortData> ShopSorts { get; }

    public DataTable<LevelDropData> LevelDrops { get; }

    public DataTable<AchieveMentData> Achievements { get; }

    public DataTable<SkillPropData> Skills { get; }

    /// <summary>The arena levels of level mode; the last layout is the endless one.</summary>
    public IEnumerable<ArenaLayoutData> Levels => Layouts.table.Values.Take(Layouts.table.Count - 1);

    /// <summary>
    /// Levels and Endless both rely on the order in which the table lists its records: a level
    /// added after the endless layout would be taken for the endless one.
    /// </summary>
    public ArenaLayoutData Endless => Layouts.table.Values.Last();

    /// <summary>The stretch of every floor of an arena, top first, as the arena is built from its stretches.</summary>
    public List<CheckPointData> FloorStretches(ArenaLayoutData arena)
    {
        // The distribution of a stretch is a running total counted from the top, not its own
        // length. Stretches with totals 3 and 8 give 3 floors of the first and then 5 of the
        // second.
        var floors = new List<CheckPointData>();
        foreach (var id in arena.parameterArray)
        {
            var stretch = Stretches.table[id];
            // The loop body runs before the test, so a stretch adds one floor even when its total
            // has already been reached.
            do
            {
                floors.Add(stretch);
            }
            while (floors.Count < stretch.distribution);
        }

        return floors;
    }

    /// <summary>The layout ids a stretch draws from.</summary>
    public static int[] LayoutIds(CheckPointData stretch) => Array.ConvertAll(stretch.parameter.Split(','), int.Parse);

    /// <summary>
    /// Puts the world back to default options, so later tests don't run on this seed.
    /// </summary>
    public void Dispose() => Engine.World.Reset();
}
