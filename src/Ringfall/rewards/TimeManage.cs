using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Timing;

namespace Ringfall.Rewards;

/// <summary>
/// The moment the player last finished a level or an endless game (real seconds since start) and the
/// pass-level time from the cloud configuration, so a gate can tell whether that much time has passed.
/// </summary>
public sealed class TimeManage : BaseManage<TimeManage>
{
    private float curpassleveltime;
    private bool _isCanplay;

    public float OnlineTime { get; set; }

    public float LastTime { get; set; }

    public float PassLevelTime => curpassleveltime;

    /// <summary>Whether the pass-level time has gone by between the last stamp and the online time; the answer is kept.</summary>
    public bool IsCanPlay
    {
        get
        {
            _isCanplay = curpassleveltime <= OnlineTime - LastTime;
            return _isCanplay;
        }
    }

    public void Init()
    {
        LastTime = Now;
        curpassleveltime = CloudConfig.Manage.getConfigData(1).notpassleveltime;
    }

    /// <summary>Stamps the current moment; the text is not used.</summary>
    public void SetTime(string str) => LastTime = Now;

    private static float Now => (float)Time.RealtimeSinceStartup;
}
