using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>Clips its children to its rectangle (axis-aligned bounds): they are neither drawn nor hit outside it.</summary>
public sealed class RectMask : Component
{
}
