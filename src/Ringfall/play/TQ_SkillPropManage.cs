using System.Runtime.InteropServices;
using Ringfall.Data;
using Ringfall.Engine;

namespace Ringfall.Play;

/// <summary>The current level of each skill, kept in the profile as record id → level.</summary>
public sealed class TQ_SkillPropManage
{
    public const int MaxLevel = 6;

    private readonly Dictionary<int, SkillPropData> curskillpropdic = [];
    private DataTable<SkillPropData>? skillpropdata;

    private TQ_SkillPropManage()
    {
    }

    /// <summary>The manager of the current world, initialised on first use.</summary>
    public static TQ_SkillPropManage Instance
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new TQ_SkillPropManage(), static (_, created) => created.init());
        }
    }

    /// <summary>Skill type → the record of that skill's current level.</summary>
    public Dictionary<int, SkillPropData> Curskillpropdic => curskillpropdic;

    public void init()
    {
        skillpropdata = DataManage.Manage.getTable<SkillPropData>();
        if (skillpropdata == null)
        {
            return;
        }

        var cache = TQ_User.Mange.SkillpropCacheDic;
        if (cache.Count > 0)
        {
            foreach (var (id, level) in cache)
            {
                var record = skillpropdata.getData(id);
                if (record != null)
                {
                    record.Level = level;
                    curskillpropdic[record.type] = record;
                }
            }

            return;
        }

        foreach (var record in skillpropdata.table.Values)
        {
            if (!curskillpropdic.ContainsKey(record.type))
            {
                curskillpropdic[record.type] = record;
                cache[record.id] = record.Level;
            }
        }
    }

    /// <summary>Moves one skill to its next level and stores the levels in the profile.</summary>
    public Dictionary<int, SkillPropData> UpdataSkill(SkillPropData? skilldata)
    {
        var cache = TQ_User.Mange.SkillpropCacheDic;
        if (skilldata != null)
        {
            var next = skillpropdata?.getData(skilldata.nextId);
            if (next != null)
            {
                next.Level = Math.Min(skilldata.Level + 1, MaxLevel);
                curskillpropdic.Remove(skilldata.type);
                curskillpropdic[next.type] = next;
                cache.Remove(skilldata.id);
                cache[next.id] = next.Level;
            }
        }

        TQ_User.Mange.SkillpropCacheDic = cache;
        return curskillpropdic;
    }
}
