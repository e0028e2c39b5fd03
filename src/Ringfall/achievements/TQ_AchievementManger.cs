using System.Runtime.InteropServices;
using Ringfall.Engine;

namespace Ringfall.Achievements;

/// <summary>
/// Receives the profile's counter reports. Goals, tips and daily resets are not tracked yet:
/// both operations accept the call and do nothing.
/// </summary>
public sealed class TQ_AchievementManger
{
    public static TQ_AchievementManger Instance
    {
        get
        {
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(World.Current.Statics, typeof(TQ_AchievementManger), out _);
            return (TQ_AchievementManger)(slot ??= new TQ_AchievementManger());
        }
    }

    public void AchievementReach(int type)
    {
    }

    public void DeleteProgress()
    {
    }
}
