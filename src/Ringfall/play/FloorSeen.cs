namespace Ringfall.Play;

/// <summary>The floor in view: the height of its ring, and whether it is a level's goal floor.</summary>
public readonly record struct FloorSeen(float Y, bool EndLevel);
