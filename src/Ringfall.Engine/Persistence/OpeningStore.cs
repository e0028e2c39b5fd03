namespace Ringfall.Engine.Persistence;

/// <summary>
/// A store being opened on a worker thread, so that a world can be made and its scene built while
/// the database opens; each use waits for the opening, and <see cref="Opened"/> throws what the
/// opening threw.
/// </summary>
public sealed class OpeningStore(Func<IKeyValueStore> open) : IKeyValueStore
{
    private readonly Task<IKeyValueStore> opening = Task.Run(open);

    /// <summary>The store, once open.</summary>
    public IKeyValueStore Opened => opening.GetAwaiter().GetResult();

    public int GetInt(string key, int defaultValue = 0) => Opened.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Opened.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => Opened.GetString(key, defaultValue);

    public void SetString(string key, string value) => Opened.SetString(key, value);

    public void SetText(string key, ReadOnlySpan<char> value) => Opened.SetText(key, value);

    public bool HasKey(string key) => Opened.HasKey(key);

    public void DeleteKey(string key) => Opened.DeleteKey(key);

    public void Copy(string key, string toKey) => Opened.Copy(key, toKey);

    public void Flush() => Opened.Flush();

    /// <summary>Closes the store when it opened; a failed opening leaves nothing to close.</summary>
    public void Dispose()
    {
        Task.WhenAny(opening).Wait();
        if (opening.IsCompletedSuccessfully)
        {
            opening.Result.Dispose();
        }
    }
}
