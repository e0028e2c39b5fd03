/*
 * Benchmarks loading the configuration tables and then reading every public property of every
 * record through reflection. Each run resets the world, loads the tables through DataManage, and
 * walks the record types listed here, so a type missing from the list has its derived values left
 * unread.
 */
using System.Collections;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Ringfall.Data;
using Ringfall.Engine;

namespace Ringfall.Bench.Data;

/// <summary>Start-up cost of the configuration: read the twelve tables and parse every derived value.</summary>
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    private static readonly Type[] RecordTypes =
    [
        typeof(ArenaLayoutData), typeof(CheckPointData), typeof(ParameterData), typeof(ShopData),
        typeof(LoginPackData), typeof(PackageData), typeof(TaskData), typeof(ItemData),
        typeof(ShopSortData), typeof(LevelDropData), typeof(AchieveMentData), typeof(SkillPropData),
    ];

    /// <summary>
    /// The record type is known only at run time, so the generic method is closed over each type by
    /// reflection.
    /// </summary>
    private static readonly MethodInfo GetTable = typeof(DataManage).GetMethod(nameof(DataManage.getTable))!;

    [Benchmark]
    public int LoadAllTablesAndParseDerivedValues()
    {
        Ringfall.Engine.World.Reset();
        var manage = DataManage.Manage;
        manage.initForeverTable();
        var touched = 0;
        foreach (var type in RecordTypes)
        {
            var table = GetTable.MakeGenericMethod(type).Invoke(manage, null)!;
            var records = (IEnumerable)table.GetType().GetProperty("table")!.GetValue(table)!;
            var derived = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
            foreach (var entry in records)
            {
                // Each entry is a boxed key and value pair, whose record is reached through its
                // Value property.
                var record = entry.GetType().GetProperty("Value")!.GetValue(entry)!;
                foreach (var property in derived)
                {
                    // Calling the getter is the work being measured; the count is returned so that
                    // the result is used.
                    if (property.GetValue(record) != null)
                    {
                        touched++;
                    }
                }
            }
        }

        return touched;
    }
}
