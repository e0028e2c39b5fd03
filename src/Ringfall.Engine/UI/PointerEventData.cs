using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// The pointer as a handler sees it. Positions and deltas come in canvas units (y up) and in
/// play-area pixels (y down, as the input arrives); <see cref="ScrollDelta"/> is in wheel notches.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 ScreenDelta { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the press, or null when it went to the world.</summary>
    public GameObject? PointerPress { get; internal set; }

    public bool Dragging { get; internal set; }
}
