using Ringfall.Data;
using EngineWorld = Ringfall.Engine.World;

namespace Ringfall.Tower;

/// <summary>
/// Stand-in for the arena manager until it is built: the mode, the floors of the level and the
/// floors cleared so far, as plain values.
/// </summary>
public sealed class TQ_ArenaManage
{
    /// <summary>Floors cleared away in this run.</summary>
    public int CurrentTier = 1;

    private TQ_ArenaManage()
    {
    }

    public static TQ_ArenaManage Manage
    {
        get
        {
            var statics = EngineWorld.Current.Statics;
            if (!statics.TryGetValue(typeof(TQ_ArenaManage), out var manage))
            {
                manage = new TQ_ArenaManage();
                statics[typeof(TQ_ArenaManage)] = manage;
            }

            return (TQ_ArenaManage)manage;
        }
    }

    /// <summary>Floor number → floor definition, for the layout in force.</summary>
    public Dictionary<int, CheckPointData> checkPointDic { get; } = [];

    public ArenaType CurrentArenaType { get; set; }

    /// <summary>The number of floors of the level.</summary>
    public int ToPoint => checkPointDic.Count;

    public void setArenaType(ArenaType type) => CurrentArenaType = type;
}
