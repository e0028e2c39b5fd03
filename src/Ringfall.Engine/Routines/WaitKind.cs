/*
 * Tells RoutineScheduler which phase and test end a routine's wait.
 */
namespace Ringfall.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Custom,
}
