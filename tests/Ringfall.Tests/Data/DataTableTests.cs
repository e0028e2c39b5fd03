/*
 * Exercises how DataTable turns a JSON text into records keyed by id, and how DataManage.Manage
 * registers such tables and finds them by record type. Each test writes its texts through the
 * TableFiles fixture first, then loads them, either by constructing a table directly or through
 * the manager, and checks the records and the captured log lines. The manager is shared by the
 * whole process, so the class belongs to the "World" collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using Ringfall.Data;
using Ringfall.Engine.Logging;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class DataTableTests : IDisposable
{
    private readonly TableFiles files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void FirstRecordOfAnIdWinsAndFileOrderIsKept()
    {
        // The ids come as 3, 1, 3, 2. The second 3 is dropped without a log line, leaving the keys
        // 3, 1, 2 in file order. An absent name reads as an empty string, and a member the record
        // type does not know is ignored.
        files.Write("tmpl_task", """
            {"dataArray": [
              {"id": 3, "name": "first", "param": "5 games"},
              {"id": 1, "param": "1 game"},
              {"id": 3, "name": "second", "param": "9 games"},
              {"id": 2, "name": "two", "param": "2 games", "unknownMember": 12}
            ]}
            """);

        var table = new DataTable<TaskData>("tmpl_task");

        Assert.Equal([3, 1, 2], table.table.Keys);
        Assert.Equal("first", table.getData(3)!.name);
        Assert.Equal(5, table.getData(3)!.Targetnum);
        Assert.Equal("", table.getData(1)!.name);
        Assert.Empty(files.LogLines.Lines);
    }

    [Fact]
    public void TheLayoutTableIsReadFromItsNameWithTheSpace()
    {
        // The space is part of the resource name that initForeverTable asks for, so a text written
        // without it would not reach the layout table.
        files.Write("tmpl_ layout", """{"dataArray": [{"id": 1, "parameter": "4,5"}]}""");

        DataManage.Manage.initForeverTable();

        Assert.Equal([4, 5], DataManage.Manage.getTable<ArenaLayoutData>()!.getData(1)!.parameterArray);
    }

    [Fact]
    public void PackedTextsAreSplitAsTheTableLoadsSoReadingThemMakesNothingAndOneThatCannotBeSplitLoadsToo()
    {
        files.Write("tmpl_skillprop", """
            {"dataArray": [
              {"id": 1, "buff1": "2,5000", "consume": "1:300"},
              {"id": 2, "buff1": "", "consume": "x"},
              {"id": 3, "buff1": "3,8000", "consume": "2:600"}
            ]}
            """);
        files.Write("tmpl_ layout", """{"dataArray": [{"id": 1, "parameter": "4,5", "color": "#FF0000:#FF8080:#00FF00"}, {"id": 2, "parameter": "6"}]}""");
        var skills = new DataTable<SkillPropData>("tmpl_skillprop");
        var layouts = new DataTable<ArenaLayoutData>("tmpl_ layout");
        // The records are looked up before the measurement, so that only the property reads lie
        // between the two allocation counts.
        var (first, last, layout) = (skills.getData(1)!, skills.getData(3)!, layouts.getData(1)!);

        // The counter covers this thread alone, and the results go into a value tuple, which needs
        // no heap memory. A text split on first read, instead of during loading, would show up
        // here as bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = (first.Skillbufftime, last.Skillbufftype, last.Consumeicon, layout.obstacleColor, layout.securityHDR, layout.parameterArray.Length);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal((5000, 3, 2, "#FF0000", "#00FF00", 2), read);
        // Record 2, with an empty buff1 and the unsplittable "x", neither stops the load nor costs
        // the record after it.
        Assert.Equal([1, 2, 3], skills.table.Keys);
        Assert.Equal([6], layouts.getData(2)!.parameterArray);
    }

    [Fact]
    public void AMissingRecordIsLoggedAndAnswersNull()
    {
        files.Write("tmpl_task", """{"dataArray": [{"id": 1, "param": "3"}]}""");

        Assert.Null(new DataTable<TaskData>("tmpl_task").getData(99));
        // The message carries the record type and the id asked for, which is how a bad reference
        // in another table can be traced.
        Assert.Contains((LogLevel.Error, "没有找到 TaskData 99 的数据"), files.LogLines.Lines);
    }

    /// <summary>
    /// A null text means that no file is written. The second text is cut off inside the array; its
    /// empty detail matches any message, so that case relies on the prefix check alone. The third
    /// is valid JSON without the expected array.
    /// </summary>
    [Theory]
    [InlineData(null, "no text resource at Data/tmpl_item")]
    [InlineData("{\"dataArray\": [{\"id\": 1}", "")]
    [InlineData("{\"rows\": []}", "\"dataArray\"")]
    public void ABrokenTableLogsItsNameAndStaysEmpty(string? text, string detail)
    {
        if (text != null)
        {
            files.Write("tmpl_item", text);
        }

        var table = new DataTable<ItemData>("tmpl_item");

        Assert.Empty(table.table);
        var line = Assert.Single(files.LogLines.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("tmpl_item解析失败！   ", line.Message);
        Assert.Contains(detail, line.Message);
    }

    // A window reads the tables ahead on a worker; the game's start takes them as it would have read them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RecordsBeforeAFaultStayAndTheOtherTablesStillLoad(bool readAhead)
    {
        // The null element is the fault. Record 1 was read before it and stays, while record 3
        // comes after it and is lost, so the keys are just 1.
        files.Write("tmpl_shop", """{"dataArray": [{"id": 1, "obtain": "4:300"}, null, {"id": 3}]}""");
        files.Write("tmpl_skill", """{"dataArray": [{"id": 1, "buff1": "2,5000"}]}""");
        if (readAhead)
        {
            // Reading ahead has to follow the writes, because it works on the texts present at
            // that time. The assertions are the same for both cases: neither the records nor the
            // logged fault may depend on it.
            DataManage.Manage.readForeverTablesAhead();
        }

        DataManage.Manage.initForeverTable();

        Assert.Equal([1], DataManage.Manage.getTable<ShopData>()!.table.Keys);
        Assert.Equal(5000, DataManage.Manage.getTable<SkillPropData>()!.getData(1)!.Skillbufftime);
        Assert.Contains(files.LogLines.Lines, l => l.Message.StartsWith("tmpl_shop解析失败！   ", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyTextGivesAnEmptyTableSilently()
    {
        // A text of zero length is not treated like a missing one: the table is empty in both
        // cases, but here no error is logged.
        files.Write("tmpl_leveldrop", "");

        Assert.Empty(new DataTable<LevelDropData>("tmpl_leveldrop").table);
        Assert.Empty(files.LogLines.Lines);
    }

    [Fact]
    public void LookupsSearchForeverTablesFirstThenZeroHourOnes()
    {
        files.Write("a", """{"dataArray": [{"id": 1, "name": "forever"}]}""");
        files.Write("b", """{"dataArray": [{"id": 1, "name": "zero hour"}]}""");
        var manage = DataManage.Manage;

        // The zero hour table is registered first, so the later switch to "forever" shows that the
        // kind of table decides, not the order of registration.
        manage.createZeroHourDataTable<ItemData>("b");
        Assert.Equal("zero hour", manage.getTable<ItemData>()!.getData(1)!.name);
        manage.createForeverDataTable<ItemData>("a");
        Assert.Equal("forever", manage.getTable<ItemData>()!.getData(1)!.name);
        Assert.Null(manage.getTable<ShopData>());

        // Clearing one kind leaves the other registered, so the lookup falls back to the zero hour
        // record that was hidden until now.
        manage.clearForeverDataTable();
        Assert.Equal("zero hour", manage.getTable<ItemData>()!.getData(1)!.name);
        manage.clearZeroHourDataTable();
        Assert.Null(manage.getTable<ItemData>());
    }

    [Fact]
    public void ASecondTableOfOneTypeIsRefusedAndTheFirstKept()
    {
        files.Write("a", """{"dataArray": [{"id": 1, "name": "first"}]}""");
        files.Write("b", """{"dataArray": [{"id": 1, "name": "second"}]}""");

        // Tables are registered by record type, not by resource name. The second call therefore
        // collides although it names another text, and it logs an error instead of replacing the
        // table.
        DataManage.Manage.createForeverDataTable<ItemData>("a");
        DataManage.Manage.createForeverDataTable<ItemData>("b");

        Assert.Equal("first", DataManage.Manage.getTable<ItemData>()!.getData(1)!.name);
        Assert.Contains((LogLevel.Error, "创建数据表失败！"), files.LogLines.Lines);
    }

    [Fact]
    public void DestroyDropsTheTablesAndTheRegistry()
    {
        files.Write("tmpl_item", """{"dataArray": [{"id": 1}]}""");
        var manage = DataManage.Manage;
        manage.createForeverDataTable<ItemData>("tmpl_item");
        // The table is held from before destroy, which shows that its records are dropped too, not
        // merely its registration. Manage then answers with a new instance, so a manager kept from
        // earlier is no longer the current one.
        var table = manage.getTable<ItemData>()!;

        manage.destroy();

        Assert.Empty(table.table);
        Assert.NotSame(manage, DataManage.Manage);
        Assert.Null(DataManage.Manage.getTable<ItemData>());
    }
}
