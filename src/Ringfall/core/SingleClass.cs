using Ringfall.Engine;
using Ringfall.Engine.Scene;

namespace Ringfall.Core;

/// <summary>
/// Base of scene singletons: the instance registers itself when its object is created and is
/// reached through <see cref="Interface"/>, which never creates anything.
/// </summary>
public abstract class SingleClass<T> : Component
    where T : SingleClass<T>
{
    /// <summary>The registered instance, or null before its scene object exists.</summary>
    public static T? Interface => _interface;

    protected static T? _interface
    {
        get => Engine.World.Current.GetStatic<T>(typeof(SingleClass<T>));
        set => Engine.World.Current.SetStatic(typeof(SingleClass<T>), value);
    }

    protected override void Awake() => _interface = (T)this;

    protected override void OnDestroy() => _interface = null;
}
