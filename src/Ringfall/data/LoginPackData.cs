namespace Ringfall.Data;

/// <summary>One day of the seven-day daily bonus (ids 1..7).</summary>
public sealed class LoginPackData : Data
{
    public int waitTime;

    /// <summary>"8000:gems" or "6000:n", n giving the skin whose id is "30" followed by n.</summary>
    public string award = "";

    private int _awardId;
    private int _awardNum;

    public int AwardId
    {
        get
        {
            if (_awardId == 0)
            {
                jxAward();
            }

            return _awardId;
        }
    }

    public int AwardNum
    {
        get
        {
            if (_awardNum == 0)
            {
                jxAward();
            }

            return _awardNum;
        }
    }

    public void jxAward()
    {
        var pieces = CompactText.Ints(award, ':');
        _awardId = pieces[0];
        _awardNum = pieces[1];
    }
}
