using System.Text;

namespace Ringfall.Engine.Persistence;

/// <summary>
/// Writes one key's value through a statement of its own, text encoded into a kept buffer, so that a save
/// makes no garbage; saves come every level. Each write is a transaction of its own; callers hold the store's gate.
/// </summary>
internal sealed class SqliteUpsert(SqliteDatabase database) : IDisposable
{
    private readonly SqliteStatement statement = database.Prepare(
        "INSERT INTO entries (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");

    private byte[] utf8 = new byte[4096];

    public void Write(string key, long value)
    {
        statement.Bind(1, key);
        statement.Bind(2, value);
        statement.Run();
    }

    public void Write(string key, ReadOnlySpan<char> text)
    {
        statement.Bind(1, key);
        var length = Encoding.UTF8.GetByteCount(text);
        if (length > utf8.Length)
        {
            utf8 = new byte[length];
        }

        Encoding.UTF8.GetBytes(text, utf8);
        statement.Bind(2, utf8.AsSpan(0, length));
        statement.Run();
    }

    public void Dispose() => statement.Dispose();
}
