namespace Ringfall.Data;

/// <summary>One arena: the floor definitions of a level (or, for the last record, of endless mode) and its colours.</summary>
public sealed class ArenaLayoutData : Data
{
    /// <summary>Points per floor passed when this layout is played in endless mode.</summary>
    public int fraction;

    /// <summary>Comma-separated <see cref="CheckPointData"/> ids, top of the tower first.</summary>
    public string parameter = "";

    private int[]? _parameterArray;

    public int background;

    /// <summary>Obstacle colour, obstacle HDR colour and safe-segment HDR colour, separated by ":".</summary>
    public string color = "";

    private string _securityHDR = "";
    private string _obstacleHDR = "";
    private string _obstacleColor = "";

    public int[] parameterArray
    {
        get
        {
            if (_parameterArray is not { Length: > 0 })
            {
                _parameterArray = CompactText.Ints(parameter, ',');
            }

            return _parameterArray;
        }
    }

    public string securityHDR
    {
        get
        {
            if (_securityHDR.Length == 0)
            {
                jxColor();
            }

            return _securityHDR;
        }
    }

    public string obstacleHDR
    {
        get
        {
            if (_obstacleHDR.Length == 0)
            {
                jxColor();
            }

            return _obstacleHDR;
        }
    }

    public string obstacleColor
    {
        get
        {
            if (_obstacleColor.Length == 0)
            {
                jxColor();
            }

            return _obstacleColor;
        }
    }

    public override void Loaded()
    {
        _ = parameterArray;
        jxColor();
    }

    public void jxColor()
    {
        var pieces = color.Split(':');
        _obstacleColor = pieces[0];
        _obstacleHDR = pieces[1];
        _securityHDR = pieces[2];
    }
}
