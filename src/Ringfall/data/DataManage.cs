using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>
/// The registry of configuration tables, one table per record type and set. The forever set lives
/// for the whole run; lookups also search the zero-hour set, which the game leaves empty.
/// </summary>
public sealed class DataManage
{
    private static readonly ForeverTable[] ForeverTables =
    [
        Table<ArenaLayoutData>("tmpl_ layout"),
        Table<CheckPointData>("tmpl_checkPoint"),
        Table<ParameterData>("tmpl_parameter"),
        Table<ShopData>("tmpl_shop"),
        Table<LoginPackData>("tmpl_loginPack"),
        Table<PackageData>("tmpl_packAge"),
        Table<TaskData>("tmpl_task"),
        Table<ItemData>("tmpl_item"),
        Table<ShopSortData>("tmpl_shopsort"),
        Table<LevelDropData>("tmpl_leveldrop"),
        Table<AchieveMentData>("tmpl_achievement"),
        Table<SkillPropData>("tmpl_skill"),
    ];

    private readonly Dictionary<Type, IDataTable> dataBase_forever = [];
    private readonly Dictionary<Type, IDataTable> dataBase_zeroHour = [];
    private Task<IDataTable[]>? ahead;

    private DataManage()
    {
    }

    /// <summary>The registry of the current world, created empty on first access.</summary>
    public static DataManage Manage
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new DataManage());
        }
    }

    /// <summary>Starts reading the game's twelve tables on a worker thread, for <see cref="initForeverTable"/> to take.</summary>
    public void readForeverTablesAhead() => ahead = Task.Run(() => Array.ConvertAll(ForeverTables, t => t.Read()));

    /// <summary>Loads the game's twelve tables, in the order the rest of the game expects.</summary>
    public bool initForeverTable()
    {
        var read = ahead?.GetAwaiter().GetResult();
        ahead = null;
        for (var i = 0; i < ForeverTables.Length; i++)
        {
            var table = ForeverTables[i];
            Register(dataBase_forever, table.Type, read != null ? () => read[i] : table.Read);
        }

        return true;
    }

    /// <summary>Loads the game's tables unless they are loaded already (the scene's build loads them for its warm-up).</summary>
    public void ensureForeverTables()
    {
        if (dataBase_forever.Count == 0)
        {
            initForeverTable();
        }
    }

    public void createForeverDataTable<T>(string tableName)
        where T : Data => Register(dataBase_forever, typeof(T), () => new DataTable<T>(tableName));

    public void createZeroHourDataTable<T>(string tableName)
        where T : Data => Register(dataBase_zeroHour, typeof(T), () => new DataTable<T>(tableName));

    /// <summary>The forever table of <typeparamref name="T"/>, else its zero-hour table, else null.</summary>
    public DataTable<T>? getTable<T>()
        where T : Data
    {
        if (dataBase_forever.TryGetValue(typeof(T), out var table) || dataBase_zeroHour.TryGetValue(typeof(T), out table))
        {
            return (DataTable<T>)table;
        }

        return null;
    }

    public void clearForeverDataTable() => Clear(dataBase_forever);

    public void clearZeroHourDataTable() => Clear(dataBase_zeroHour);

    /// <summary>Empties both sets and forgets the registry; the next <see cref="Manage"/> is a fresh one.</summary>
    public void destroy()
    {
        clearForeverDataTable();
        clearZeroHourDataTable();
        var world = Engine.World.Current;
        if (ReferenceEquals(world.GetStatic<DataManage>(typeof(DataManage)), this))
        {
            world.SetStatic(typeof(DataManage), null);
        }
    }

    private static ForeverTable Table<T>(string name)
        where T : Data => new(typeof(T), () => new DataTable<T>(name));

    private static void Register(Dictionary<Type, IDataTable> set, Type type, Func<IDataTable> read)
    {
        // A second table of one type in one set would make lookups ambiguous: keep the first.
        if (set.ContainsKey(type))
        {
            Log.Error("创建数据表失败！");
            return;
        }

        set[type] = read();
    }

    private static void Clear(Dictionary<Type, IDataTable> set)
    {
        foreach (var table in set.Values)
        {
            table.destroy();
        }

        set.Clear();
    }

    private sealed record ForeverTable(Type Type, Func<IDataTable> Read);
}
