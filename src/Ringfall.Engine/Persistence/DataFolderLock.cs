namespace Ringfall.Engine.Persistence;

/// <summary>
/// Marks a data folder as in use by this process: an exclusive lock on a file in it, held until disposed or
/// until the process ends, however it ends. Two processes saving one profile would overwrite each other.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ringfall.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock on <paramref name="folder"/>, or null when another holder has it; other failures throw.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
