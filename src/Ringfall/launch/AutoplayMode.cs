namespace Ringfall.Launch;

/// <summary>Which mode the built-in player plays from the command line.</summary>
public enum AutoplayMode
{
    Level,
    Endless,
}
