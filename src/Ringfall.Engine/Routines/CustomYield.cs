namespace Ringfall.Engine.Routines;

/// <summary>
/// Something a routine can wait on: the routine resumes on the main thread in the first
/// frame where <see cref="KeepWaiting"/> answers false.
/// </summary>
public abstract class CustomYield
{
    public abstract bool KeepWaiting { get; }
}
