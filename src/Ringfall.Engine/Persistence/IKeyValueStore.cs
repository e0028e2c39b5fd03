namespace Ringfall.Engine.Persistence;

/// <summary>
/// Persistent integers and strings by key. An int and a string never share a key:
/// writing one kind replaces the other. Reading a key of the other kind answers the default.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>Writes <paramref name="value"/> as a string, read back by <see cref="GetString"/>; the SQLite store makes no garbage for it.</summary>
    void SetText(string key, ReadOnlySpan<char> value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes the value under <paramref name="key"/>, whatever its kind, under <paramref name="toKey"/> too.</summary>
    void Copy(string key, string toKey);

    /// <summary>
    /// Syncs every earlier write to the disk. A write lasts a crash of the process as soon as it returns;
    /// after this it lasts a power cut too.
    /// </summary>
    void Flush();
}
