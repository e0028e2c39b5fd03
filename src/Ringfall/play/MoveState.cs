namespace Ringfall.Play;

/// <summary>The legs of a flying gem: scattering from the start, then flying to the counter.</summary>
public enum MoveState
{
    Idle = 1,
    FirstMove = 2,
    SecondMove = 3,
}
