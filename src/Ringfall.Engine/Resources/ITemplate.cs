using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Builds one object template in code. The tree is built outside the scene and is never updated;
/// live copies come from <see cref="Lifetime.Instantiate(GameObject, Transform?, bool)"/>.
/// </summary>
public interface ITemplate
{
    static abstract GameObject Build();
}
