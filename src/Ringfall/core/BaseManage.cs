using Ringfall.Engine;
using Ringfall.Engine.Scene;

namespace Ringfall.Core;

/// <summary>
/// Base of lazily created managers: the first use of <see cref="Manage"/> adds the manager to the
/// shared holder object "AllManage", which is created once and survives scene changes.
/// </summary>
public abstract class BaseManage<T> : Component
    where T : BaseManage<T>, new()
{
    public const string HolderName = "AllManage";

    public static T Manage
    {
        get
        {
            var stored = _manage;
            if (stored == null)
            {
                var holder = GameObject.Find(HolderName);
                if (holder == null)
                {
                    holder = new GameObject(HolderName);
                    GameObject.DontDestroyOnLoad(holder);
                }

                stored = holder.AddComponent<T>();
                _manage = stored;
            }

            return stored!;
        }
    }

    protected static T? _manage
    {
        get => Engine.World.Current.GetStatic<T>(typeof(BaseManage<T>));
        set => Engine.World.Current.SetStatic(typeof(BaseManage<T>), value);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_manage, this))
        {
            _manage = null;
        }
    }
}
