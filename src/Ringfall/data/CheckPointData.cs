using System.Globalization;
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
            var ids = LayoutIds();
            return ids[GameRandom.Range(0, ids.Length)];
        }
    }

    /// <summary>A floor's turn: a whole number of degrees in [min, max), negated half of the time.</summary>
    public int yInterval
    {
        get
        {
            if (IntervalRange is { Length: > 0 } range)
            {
                _interval = GameRandom.Range(range[0], range[1]);
            }

            if (GameRandom.Range(0, 2) == 0)
            {
                _interval = -_interval;
            }

            return _interval;
        }
    }

    /// <summary>
    /// The skill type of this stretch's blocks (0: one of the three at random) and the floor of the
    /// stretch that has the first of its two (-1: every floor has one); false when it has none.
    /// </summary>
    public bool TryReadSkillBlocks(out int offset, out int type)
    {
        var text = skillblocktype.AsSpan();
        offset = -1;
        type = 0;
        if (text.IsEmpty)
        {
            return false;
        }

        var colon = text.IndexOf(':');
        if (colon < 0)
        {
            type = int.Parse(text, CultureInfo.InvariantCulture);
            return true;
        }

        offset = int.Parse(text[..colon], CultureInfo.InvariantCulture);
        var rest = text[(colon + 1)..];
        var next = rest.IndexOf(':');
        type = int.Parse(next < 0 ? rest : rest[..next], CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Reads the layout ids and the turn range ahead, so the floors of a run parse nothing.</summary>
    public void Prepare()
    {
        _ = LayoutIds();
        _ = IntervalRange;
    }

    /// <summary>The layout ids a floor of this stretch draws from.</summary>
    public ReadOnlySpan<int> LayoutIds() => parameterArray is { Length: > 0 } ids ? ids : parameterArray = CompactText.Ints(parameter, ',');

    private int[]? IntervalRange
    {
        get
        {
            if (intervalAry is not { Length: > 0 } && interval.Length != 0)
            {
                var pieces = interval.Split(',');
                intervalAry = [CompactText.Int(pieces[0]), CompactText.Int(pieces[1])];
            }

            return intervalAry;
        }
    }
}
