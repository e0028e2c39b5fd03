using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Serialization;

namespace Ringfall.Data;

/// <summary>
/// One configuration table, loaded from the text resource "Data/{name}". Records keep the order of
/// the file (the store and the achievements rely on it); the first record of an id wins.
/// </summary>
public sealed class DataTable<T> : IDataTable
    where T : Data
{
    private readonly OrderedDictionary<int, T> dataTable = [];

    public DataTable(string name)
    {
        Name = name;
        Load();
    }

    public string Name { get; }

    /// <summary>The records by id, enumerated in file order.</summary>
    public OrderedDictionary<int, T> table => dataTable;

    /// <summary>The record with <paramref name="modelId"/>, or null (logged) when the table has none.</summary>
    public T? getData(int modelId)
    {
        if (dataTable.TryGetValue(modelId, out var record))
        {
            return record;
        }

        Log.Error($"没有找到 {typeof(T).Name} {modelId} 的数据");
        return null;
    }

    /// <summary>Drops every record; holders of this table see it empty from now on.</summary>
    public void destroy() => dataTable.Clear();

    // A packed text that cannot be split now fails where it is used, as it always did.
    private static void SplitPackedTexts(T record)
    {
        try
        {
            record.Loaded();
        }
        catch (Exception e) when (e is IndexOutOfRangeException or FormatException or OverflowException)
        {
        }
    }

    private void Load()
    {
        // A broken table must not stop the game: log it and keep whatever loaded before the fault.
        try
        {
            var text = Assets.LoadText($"Data/{Name}")
                ?? throw new FileNotFoundException($"no text resource at Data/{Name}");
            if (text.Length == 0)
            {
                return;
            }

            // A record type not described at build time (a test's) is read by reflection.
            var shape = StartJson.Default.GetTypeInfo(typeof(DataArray<T>)) as JsonTypeInfo<DataArray<T>>;
            var records = (shape != null ? Json.FromJson(text, shape) : Json.FromJson<DataArray<T>>(text)).dataArray
                ?? throw new JsonException("the member \"dataArray\" is missing");
            for (var i = 0; i < records.Length; i++)
            {
                var record = records[i] ?? throw new JsonException($"record {i} of \"dataArray\" is null");
                dataTable.TryAdd(record.id, record);
                SplitPackedTexts(record);
            }
        }
        catch (Exception e)
        {
            Log.Error($"{Name}解析失败！   {e.Message}");
        }
    }
}
