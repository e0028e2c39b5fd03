namespace Ringfall.Engine.Persistence;

/// <summary>How <see cref="SqliteDatabase.Open"/> opens a file.</summary>
internal enum SqliteOpenMode
{
    ReadOnly,

    /// <summary>An existing file only.</summary>
    ReadWrite,
    ReadWriteCreate,
}
