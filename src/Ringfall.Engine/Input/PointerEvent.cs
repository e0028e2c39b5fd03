using System.Numerics;

namespace Ringfall.Engine.Input;

/// <summary>A pointer event in window pixels (origin top-left); <see cref="Wheel"/> in notches.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Wheel = 0f);
