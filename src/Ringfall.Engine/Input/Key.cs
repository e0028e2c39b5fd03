namespace Ringfall.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Escape,
    Left,
    Right,
    A,
    D,
    Space,
    Enter,
    F11,
}
