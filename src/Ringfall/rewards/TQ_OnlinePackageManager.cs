using EngineWorld = Ringfall.Engine.World;

namespace Ringfall.Rewards;

/// <summary>Stand-in for the online-package button until it is built: takes the calls and shows nothing.</summary>
public sealed class TQ_OnlinePackageManager
{
    public static TQ_OnlinePackageManager Mnager
    {
        get
        {
            var statics = EngineWorld.Current.Statics;
            if (!statics.TryGetValue(typeof(TQ_OnlinePackageManager), out var manager))
            {
                manager = new TQ_OnlinePackageManager();
                statics[typeof(TQ_OnlinePackageManager)] = manager;
            }

            return (TQ_OnlinePackageManager)manager;
        }
    }

    public void init()
    {
    }

    public void setshow(bool isshow, RectDir dir)
    {
    }
}
