/*
 * Checks the limits applied to numbers when a profile is loaded from stored text. Each test builds
 * an AllData text of key#value pairs, loads it with the data tables, and compares the properties
 * with the allowed range. The in-memory log sink, attached before the load, shows whether a
 * correction was reported.
 */
using Ringfall.Data;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Persistence;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class TQ_UserRangeTests : IDisposable
{
    /// <summary>Stands for the number of layouts shipped, the highest level a profile can hold.</summary>
    private const int LastLayout = -1;

    private readonly MemoryLogSink log = new();

    /// <summary>
    /// Log is static, so the sink added here must be removed in Dispose or it would go on
    /// collecting lines from later tests.
    /// </summary>
    public TQ_UserRangeTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// Gems stay within 0 and 999999, the level within 1 and the number of layouts, and the
    /// counters at 0 or above: a stored gem balance of -40 loads as 0.
    /// </summary>
    [Theory]
    [InlineData("_gem", "2147483647", "_gem", 999999)]
    [InlineData("_gem", "-40", "_gem", 0)]
    [InlineData("_arenaLevel", "0", "_arenaLevel", 1)]
    [InlineData("_arenaLevel", "-3", "_arenaLevel", 1)]
    [InlineData("_arenaLevel", "100000", "_arenaLevel", LastLayout)]
    [InlineData("GameNum", "-1", "GameNum", 0)]
    [InlineData("ContinuityPassTime", "-2147483648", "ContinuityPasslayernum", 0)]
    [InlineData("DailyGetGemNum", "-5", "DailyGetGemNum", 0)]
    public void StoredValueOutsideItsRangeIsClampedWithAnErrorLine(string key, string stored, string property, int expected)
    {
        var user = Load($"{key}#{stored},");

        // Attribute arguments must be constants, so the row count is looked up here and used where
        // a row expects LastLayout.
        var layouts = DataManage.Manage.getTable<ArenaLayoutData>()!.table.Count;
        Assert.Equal(expected == LastLayout ? layouts : expected, FreshProfile.Read(user, property));
        // The error line must quote the stored number, not the clamped one, and appear exactly
        // once.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains($"\"{key}\" = {stored}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("_gem#999999,_arenaLevel#1,GameNum#0,")]
    [InlineData("_gem#0,_arenaLevel#" + "36,GameNum#2147483647,")]
    public void ValuesInsideTheirRangeLoadAsStoredWithNoLine(string stored)
    {
        var user = Load(stored);

        Assert.Equal(stored, string.Concat(new[] { "_gem", "_arenaLevel", "GameNum" }.Select(k => $"{k}#{user.UserDic[k]},")));
        Assert.DoesNotContain(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void ALevelOfGemsFromTheLargestStoredBalanceStaysAtTheCap()
    {
        var user = Load("_gem#2147483647,");

        // 999999 plus int.MaxValue does not fit in an int, so a plain int sum would wrap to a
        // negative number. The result must be the cap instead.
        Assert.Equal(999999, user.GemsAfter(int.MaxValue));
        Assert.Equal(0, user.GemsAfter(int.MinValue));
    }

    private static TQ_User Load(string stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(TQ_User.allData, stored);
        return FreshProfile.Load(store, tables: true);
    }
}
