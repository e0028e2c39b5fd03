using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

/// <summary>A host class with fixed static fields and methods; counts how often its handle was released.</summary>
internal sealed class TestHostClass(Dictionary<string, object?> members) : IHostClass
{
    public int Released { get; private set; }

    public object? CallStatic(string methodName, object?[] args) =>
        members.TryGetValue(methodName, out var result) ? result : throw new InvalidOperationException($"no method {methodName}");

    public object? GetStatic(string fieldName) => CallStatic(fieldName, []);

    public void Dispose() => Released++;
}
