using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

/// <summary>A host object that answers "size" and "get" like a list and records every other call.</summary>
internal sealed class TestHostObject(params object[] items) : IHostObject
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public object? Call(string methodName, params object?[] args) => methodName switch
    {
        "size" => items.Length,
        "get" => items[(int)args[0]!],
        _ => Record(methodName, args),
    };

    private object? Record(string methodName, object?[] args)
    {
        Calls.Add((methodName, args));
        return null;
    }
}
