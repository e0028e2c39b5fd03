namespace Ringfall.Engine.Persistence;

/// <summary>
/// A failure SQLite answered, with its result code and message: "SQLite Error 11: 'database disk image is malformed'."
/// A save that cannot be read or written is a failure of the disk's file, so it is an <see cref="IOException"/>.
/// </summary>
public sealed class SqliteException(int resultCode, string message) : IOException($"SQLite Error {resultCode}: '{message}'.")
{
    /// <summary>The primary result code (SQLITE_CORRUPT is 11, SQLITE_NOTADB 26), without an extended code's detail.</summary>
    public int ResultCode { get; } = resultCode & 0xFF;
}
