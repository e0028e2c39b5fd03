using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>
/// A 2D region given by its signed distance: negative inside, positive outside, in pixels. Exact or
/// close near the edge is what the anti-aliasing needs; combinations may only bound the distance.
/// </summary>
public interface IShape
{
    /// <summary>Where the shape can be; nothing of it lies outside.</summary>
    Extent Extent { get; }

    float Distance(Vector2 point);
}
