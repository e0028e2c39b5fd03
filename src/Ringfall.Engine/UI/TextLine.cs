namespace Ringfall.Engine.UI;

/// <summary>One laid-out line: <see cref="Length"/> chars from <see cref="Start"/>, <see cref="Width"/> without trailing spaces.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
