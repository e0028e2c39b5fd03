using System.Numerics;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to raylib's bytes and to shader vectors.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(Color c) => new(c.R, c.G, c.B);

    /// <summary>One 0..1 channel as a byte, rounded and clamped.</summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
