/*
 * Forwards each call to the wrapped store and keeps no data of its own; a text write under the
 * profile's key also runs the callback, on the caller's thread, before the write returns.
 */
using Ringfall.Data;
using Ringfall.Engine.Persistence;

namespace Ringfall.Launch;

/// <summary>The run's store, unchanged, telling the monkey each time the profile has been written.</summary>
public sealed class MonkeyStore(IKeyValueStore inner, Action profileSaved) : IKeyValueStore
{
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        // Written first, so a callback that reads the key back finds the new text; if the write
        // throws, nothing is reported.
        inner.SetString(key, value);
        Saved(key);
    }

    public void SetText(string key, ReadOnlySpan<char> value)
    {
        inner.SetText(key, value);
        Saved(key);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void Copy(string key, string toKey) => inner.Copy(key, toKey);

    public void Flush() => inner.Flush();

    /// <summary>
    /// Ends the wrapped store too, so whoever passed it in must not use it afterwards.
    /// </summary>
    public void Dispose() => inner.Dispose();

    private void Saved(string key)
    {
        // Compares the whole key, case included; writing the same text twice reports twice.
        if (key == TQ_User.allData)
        {
            profileSaved();
        }
    }
}
