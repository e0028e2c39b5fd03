using Ringfall.Core;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>The skill block pool. Blocks are not made yet: floors ask and get none.</summary>
public sealed class TQ_SkillBlockMange : BaseManage<TQ_SkillBlockMange>
{
    /// <summary>A block of skill <paramref name="type"/> under <paramref name="parent"/>; none until blocks exist.</summary>
    public GameObject? LoadskillPrefabs(int type, Transform parent) => null;

    /// <summary>Takes a block back into the pool.</summary>
    public void DecoveryObj(GameObject go)
    {
    }
}
