using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.Randomness;

namespace Ringfall.Data;

/// <summary>One online package (ids 1..N in order): a gem gift after a wait.</summary>
public sealed class PackageData : Data
{
    /// <summary>Seconds from collecting this package until the next one is ready.</summary>
    public int waitTime;

    /// <summary>"award id:min:max", the amount drawn from min to max inclusive.</summary>
    public string award = "";

    private int _awardId;
    private int[]? awardNumClamp;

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

    /// <summary>A fresh amount from min to max inclusive on every read.</summary>
    public int AwardNum
    {
        get
        {
            if (awardNumClamp is not { Length: > 0 })
            {
                jxAward();
            }

            return GameRandom.Range(awardNumClamp[0], awardNumClamp[1]);
        }
    }

    [MemberNotNull(nameof(awardNumClamp))]
    public void jxAward()
    {
        var pieces = CompactText.Ints(award, ':');
        _awardId = pieces[0];
        awardNumClamp = [pieces[1], pieces[2] + 1];
    }
}
