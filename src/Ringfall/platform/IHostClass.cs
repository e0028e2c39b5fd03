namespace Ringfall.Platform;

/// <summary>An open handle to one class of the host application; disposing it releases the handle.</summary>
public interface IHostClass : IDisposable
{
    object? CallStatic(string methodName, object?[] args);

    object? GetStatic(string fieldName);
}
