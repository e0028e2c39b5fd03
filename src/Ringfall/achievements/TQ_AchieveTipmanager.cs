
namespace Ringfall.Achievements;

/// <summary>Stand-in for the achievement tips until they are built: takes the start-up call and shows nothing.</summary>
public sealed class TQ_AchieveTipmanager
{
    public static TQ_AchieveTipmanager Manager
    {
        get
        {
            var statics = Engine.World.Current.Statics;
            if (!statics.TryGetValue(typeof(TQ_AchieveTipmanager), out var manager))
            {
                manager = new TQ_AchieveTipmanager();
                statics[typeof(TQ_AchieveTipmanager)] = manager;
            }

            return (TQ_AchieveTipmanager)manager;
        }
    }

    public void init()
    {
    }
}
