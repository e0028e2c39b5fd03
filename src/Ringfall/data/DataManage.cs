using Ringfall.Engine;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>
/// The registry of configuration tables, one table per record type and set. The forever set lives
/// for the whole run; lookups also search the zero-hour set, which the game leaves empty.
/// </summary>
public sealed class DataManage
{
    private readonly Dictionary<Type, IDataTable> dataBase_forever = [];
    private readonly Dictionary<Type, IDataTable> dataBase_zeroHour = [];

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

    /// <summary>Loads the game's twelve tables, in the order the rest of the game expects.</summary>
    public bool initForeverTable()
    {
        createForeverDataTable<ArenaLayoutData>("tmpl_ layout");
        createForeverDataTable<CheckPointData>("tmpl_checkPoint");
        createForeverDataTable<ParameterData>("tmpl_parameter");
        createForeverDataTable<ShopData>("tmpl_shop");
        createForeverDataTable<LoginPackData>("tmpl_loginPack");
        createForeverDataTable<PackageData>("tmpl_packAge");
        createForeverDataTable<TaskData>("tmpl_task");
        createForeverDataTable<ItemData>("tmpl_item");
        createForeverDataTable<ShopSortData>("tmpl_shopsort");
        createForeverDataTable<LevelDropData>("tmpl_leveldrop");
        createForeverDataTable<AchieveMentData>("tmpl_achievement");
        createForeverDataTable<SkillPropData>("tmpl_skill");
        return true;
    }

    public void createForeverDataTable<T>(string tableName)
        where T : Data => Register<T>(dataBase_forever, tableName);

    public void createZeroHourDataTable<T>(string tableName)
        where T : Data => Register<T>(dataBase_zeroHour, tableName);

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

    private static void Register<T>(Dictionary<Type, IDataTable> set, string tableName)
        where T : Data
    {
        // A second table of one type in one set would make lookups ambiguous: keep the first.
        if (set.ContainsKey(typeof(T)))
        {
            Log.Error("创建数据表失败！");
            return;
        }

        set[typeof(T)] = new DataTable<T>(tableName);
    }

    private static void Clear(Dictionary<Type, IDataTable> set)
    {
        foreach (var table in set.Values)
        {
            table.destroy();
        }

        set.Clear();
    }
}
