namespace Ringfall.Play;

/// <summary>
/// One piece of the floor in view: where it starts on the ring (world degrees) and how far it
/// reaches, whether it kills, and its swing (angle now, limits, direction and speed in local degrees).
/// </summary>
public readonly record struct ViewedPiece(
    float Yaw,
    float Sweep,
    bool Deadly,
    bool Swings,
    float Angle,
    float MinAngle,
    float MaxAngle,
    bool SwingingUp,
    float SwingSpeed);
