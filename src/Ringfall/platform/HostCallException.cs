namespace Ringfall.Platform;

/// <summary>A call into the host application that the host cannot serve.</summary>
public sealed class HostCallException(string message) : Exception(message);
