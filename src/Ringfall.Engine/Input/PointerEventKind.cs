/*
 * Tells InputState.BeginFrame how to apply a queued event; Wheel alone leaves the pointer position
 * unchanged.
 */
namespace Ringfall.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Wheel,
}
