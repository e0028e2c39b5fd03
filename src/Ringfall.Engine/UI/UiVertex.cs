using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>A corner of a UI triangle: position in the graphic's pivot space (y up), texture coordinate (0,0 top left of the picture), colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
