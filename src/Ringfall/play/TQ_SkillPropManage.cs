using Ringfall.Data;
using Ringfall.Engine;

namespace Ringfall.Play;

/// <summary>
/// Stand-in for the skill level manager until it is built: the record of each skill's current
/// level, by skill type, filled by whoever knows them.
/// </summary>
public sealed class TQ_SkillPropManage
{
    public const int MaxLevel = 6;

    private TQ_SkillPropManage()
    {
    }

    public static TQ_SkillPropManage Instance
    {
        get
        {
            var statics = World.Current.Statics;
            if (!statics.TryGetValue(typeof(TQ_SkillPropManage), out var manage))
            {
                manage = new TQ_SkillPropManage();
                statics[typeof(TQ_SkillPropManage)] = manage;
            }

            return (TQ_SkillPropManage)manage;
        }
    }

    /// <summary>Skill type → the record of that skill's current level.</summary>
    public Dictionary<int, SkillPropData> Curskillpropdic { get; } = [];
}
