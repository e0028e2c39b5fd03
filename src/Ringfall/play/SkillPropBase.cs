using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>Base of a skill block: which skill it carries.</summary>
public abstract class SkillPropBase : Component
{
    /// <summary>The skill: 1 rocket, 2 shield, 3 double.</summary>
    public int type;

    public virtual void init()
    {
    }
}
