namespace Ringfall.Data;

/// <summary>The segments of one floor layout.</summary>
public sealed class ParameterData : Data
{
    /// <summary>Segments separated by ":", each 5 or 8 comma-separated numbers (model, type, angle, speed×10, swing, x, y, z).</summary>
    public string parameter = "";

    private float[][]? _terraceData;

    /// <summary>One array of numbers per segment, in text order; none for an empty layout.</summary>
    public float[][] TerraceDataAry
    {
        get
        {
            if (_terraceData is not { Length: > 0 })
            {
                _terraceData = Array.ConvertAll(
                    parameter.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
                    segment => CompactText.Floats(segment, ','));
            }

            return _terraceData;
        }
    }
}
