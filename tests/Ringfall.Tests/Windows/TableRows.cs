using Ringfall.Data;

namespace Ringfall.Tests.Windows;

/// <summary>Puts records straight into a (new, empty) configuration table of the current world.</summary>
internal static class TableRows
{
    public static DataTable<T> Fill<T>(params T[] records)
        where T : Ringfall.Data.Data
    {
        DataManage.Manage.createForeverDataTable<T>("test_" + typeof(T).Name);
        var table = DataManage.Manage.getTable<T>()!;
        foreach (var record in records)
        {
            table.table.Add(record.id, record);
        }

        return table;
    }
}
