namespace Ringfall.Engine.Animations;

/// <summary>
/// Ids of the properties a clip curve can drive. Transform ones are built in; other components
/// (UI rect transforms, images, texts) register theirs with <see cref="AnimationBindings"/>.
/// </summary>
public static class AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    public const string Position = "position";

    /// <summary>A rect transform's anchored position (x, y).</summary>
    public const string AnchoredPosition = "anchoredPosition";

    /// <summary>Local Euler angles in degrees (x, y, z), interpolated per axis.</summary>
    public const string Rotation = "rotation";

    /// <summary>Local scale (x, y, z).</summary>
    public const string Scale = "scale";

    /// <summary>A colour (r, g, b, a).</summary>
    public const string Color = "color";

    /// <summary>Only the alpha of a colour (x).</summary>
    public const string Alpha = "alpha";
}
