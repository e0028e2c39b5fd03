using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Timing;
using Ringfall.Platform;

namespace Ringfall.Screens;

/// <summary>The first showing of a screen on this installation is reported once, under a key of its own.</summary>
internal static class FirstArrival
{
    public static void Report(string key)
    {
        var store = Engine.World.Current.Store;
        if (store.HasKey(key))
        {
            return;
        }

        GA_Ctrl.firstArriveview(key, (int)(Time.RealtimeSinceStartup - TQ_GameManage.firstStarGame));
        store.SetInt(key, 1);
    }
}
