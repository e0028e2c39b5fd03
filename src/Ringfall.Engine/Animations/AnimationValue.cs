using System.Numerics;

namespace Ringfall.Engine.Animations;

/// <summary>Reads a sampled four-float value as the type a property setter wants.</summary>
public static class AnimationValue
{
    public static Vector2 ToVector2(this Vector4 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector4 v) => new(v.X, v.Y, v.Z);

    public static Color ToColor(this Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
