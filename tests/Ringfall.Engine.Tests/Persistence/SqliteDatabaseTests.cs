/*
 * Exercises the thin SQLite layer directly: how failures surface as exceptions, how prepared
 * statements are reused, and whether closing really releases the files. Cause turns each Fault
 * into one failing operation, and OpenFiles asks the operating system what this process still
 * holds open. The last test goes through SqliteKeyValueStore, since that is what keeps connections
 * and sets damaged files aside.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

public sealed class SqliteDatabaseTests : IDisposable
{
    private readonly TempFolder folder = new();

    public enum Fault
    {
        FolderForAFile,
        MissingFileOpenedToRead,
        Misspelt,
        Garbage,
        NullIntoNotNull,
    }

    /// <summary>
    /// The numbers are SQLite's primary result codes: 14 can't open, 1 general error, 26 not a
    /// database, 19 constraint.
    /// </summary>
    [Theory]
    [InlineData(Fault.FolderForAFile, 14, "unable to open database file")]
    [InlineData(Fault.MissingFileOpenedToRead, 14, "unable to open database file")]
    [InlineData(Fault.Misspelt, 1, "near \"SELEC\": syntax error")]
    [InlineData(Fault.Garbage, 26, "file is not a database")]
    [InlineData(Fault.NullIntoNotNull, 19, "NOT NULL constraint failed: t.a")]
    public void FailuresCarrySqlitesCodeAndMessage(Fault fault, int code, string message)
    {
        var failure = Assert.Throws<SqliteException>(() => Cause(fault));

        Assert.Equal(code, failure.ResultCode);
        Assert.Equal($"SQLite Error {code}: '{message}'.", failure.Message);
        // Callers that catch IOException for file trouble catch database failures as well.
        Assert.IsAssignableFrom<IOException>(failure);
    }

    [Fact]
    public void AStatementRunsAgainWithNewValuesAndAnswersEachRow()
    {
        using var database = SqliteDatabase.Open(folder.DatabasePath, SqliteOpenMode.ReadWriteCreate);
        database.Execute("CREATE TABLE t (n INTEGER, s TEXT)");
        using (var insert = database.Prepare("INSERT INTO t VALUES (?1, ?2)"))
        {
            for (var n = 1; n <= 3; n++)
            {
                // Parameters count from 1, while the columns read further down count from 0. The
                // caller binds and runs again with no Reset between, so Run must leave the
                // statement ready for new values.
                insert.Bind(1, n);
                // Bound text is data and not SQL: were it pasted into the statement, the quote
                // would end the string and the table would be dropped.
                insert.Bind(2, "x'); DROP TABLE t; --" + n);
                insert.Run();
            }
        }

        using var select = database.Prepare("SELECT n, s FROM t WHERE n >= ?1 ORDER BY n");
        select.Bind(1, 2);
        var rows = new List<string>();
        while (select.Step())
        {
            rows.Add($"{select.Int64(0)} {select.Text(1)}");
        }

        select.Reset();
        Assert.Equal(["2 x'); DROP TABLE t; --2", "3 x'); DROP TABLE t; --3"], rows);
        // Execute answers the first value as text, or null when there is no row.
        Assert.Equal("3", database.Execute("SELECT count(*) FROM t"));
        Assert.Null(database.Execute("SELECT s FROM t WHERE n = 99"));
    }

    [Fact]
    public void ClosedStoresLeaveNoFileOpen()
    {
        using (var store = new SqliteKeyValueStore(folder.DatabasePath))
        {
            store.SetString("AllData", "_gem#340,");
            Assert.True(store.HasKey("AllData"));
            store.Flush();
            // Proves that the probe sees open files; without this, the empty result at the end
            // could pass for the wrong reason.
            Assert.NotEmpty(OpenFiles());
        }

        // 4,096 zero bytes aren't a database, so this opening takes the set-aside path, which must
        // close its handles too.
        File.WriteAllBytes(folder.DatabasePath, new byte[4096]);
        new SqliteKeyValueStore(folder.DatabasePath).Dispose();
        Assert.Single(folder.DamagedFiles());
        Assert.Empty(OpenFiles());
    }

    public void Dispose() => folder.Dispose();

    private void Cause(Fault fault)
    {
        var path = folder.DatabasePath;
        switch (fault)
        {
            case Fault.FolderForAFile:
                // A directory now occupies the path where the database file should be.
                Directory.CreateDirectory(path);
                SqliteDatabase.Open(path, SqliteOpenMode.ReadWriteCreate).Dispose();
                break;
            case Fault.MissingFileOpenedToRead:
                SqliteDatabase.Open(path, SqliteOpenMode.ReadOnly).Dispose();
                break;
            case Fault.Misspelt:
                using (var database = SqliteDatabase.Open(path, SqliteOpenMode.ReadWriteCreate))
                {
                    // The misspelt word fails while the statement is compiled, before any step.
                    database.Prepare("SELEC 1").Dispose();
                }

                break;
            case Fault.Garbage:
                File.WriteAllBytes(path, Enumerable.Repeat((byte)0x5A, 8192).ToArray());
                using (var database = SqliteDatabase.Open(path, SqliteOpenMode.ReadWrite))
                {
                    // SQLite reads the header only when it first needs the file, so a query is run
                    // to make sure that the garbage is noticed.
                    database.Execute("SELECT count(*) FROM sqlite_schema");
                }

                break;
            default:
                using (var database = SqliteDatabase.Open(path, SqliteOpenMode.ReadWriteCreate))
                {
                    database.Execute("CREATE TABLE t (a NOT NULL)");
                    database.Execute("INSERT INTO t VALUES (NULL)");
                }

                break;
        }
    }

    // This process's open files in the test's folder: the database, its log and the shared index, or their damaged copies.
    private string[] OpenFiles() =>
        Directory.GetFiles("/proc/self/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .OfType<string>()
            .Where(target => target.StartsWith(folder.Path, StringComparison.Ordinal))
            .ToArray();
}
