namespace Ringfall.Launch;

/// <summary>The data folder cannot be used by this run; the message is the one line the player sees.</summary>
public sealed class DataFolderUnavailableException(string message) : Exception(message);
