using Ringfall.Engine.Randomness;

namespace Ringfall.Data;

/// <summary>One stretch of floors of an arena: which floor layouts it draws from, how floors turn, skill blocks.</summary>
public sealed class CheckPointData : Data
{
    public int checkpoint;

    /// <summary>The number of the last floor of the arena (counted from the top) that uses this stretch.</summary>
    public int distribution;

    /// <summary>Comma-separated <see cref="ParameterData"/> ids; each floor picks one at random.</summary>
    public string parameter = "";

    /// <summary>"min,max": the range of a floor's random turn in degrees.</summary>
    public string interval = "";

    /// <summary>Empty, a skill type for every floor, or "offset:type" for two floors of the stretch.</summary>
    public string skillblocktype = "";

    private int[]? parameterArray;

    /// <summary>Non-zero: the safe segments of these floors turn deadly once the ball has left them.</summary>
    public int isCanChangeType;

    private int _interval;
    private int[]? intervalAry;

    public int buildturnspeed;
    public int turnangle;
    public int offsetAngle;
    public int IsCountdownTrap;

    /// <summary>One of the layout ids, drawn anew on every read.</summary>
    public int parameterId
    {
        get
        {
            if (parameterArray is not { Length: > 0 })
            {
                parameterArray = CompactText.Ints(parameter, ',');
            }

            return parameterArray[GameRandom.Range(0, parameterArray.Length)];
        }
    }

    /// <summary>A floor's turn: a whole number of degrees in [min, max), negated half of the time.</summary>
    public int yInterval
    {
        get
        {
            if (intervalAry is not { Length: > 0 } && interval.Length != 0)
            {
                var pieces = interval.Split(',');
                intervalAry = [CompactText.Int(pieces[0]), CompactText.Int(pieces[1])];
            }

            if (intervalAry is { Length: > 0 })
            {
                _interval = GameRandom.Range(intervalAry[0], intervalAry[1]);
            }

            if (GameRandom.Range(0, 2) == 0)
            {
                _interval = -_interval;
            }

            return _interval;
        }
    }
}
