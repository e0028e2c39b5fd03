namespace Ringfall.Platform;

/// <summary>An object that lives in the host application, reached by method name.</summary>
public interface IHostObject
{
    object? Call(string methodName, params object?[] args);
}
