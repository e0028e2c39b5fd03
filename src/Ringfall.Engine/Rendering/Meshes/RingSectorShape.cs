namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// A ring piece: the part of a flat annulus (radii <see cref="InnerRadius"/> to <see cref="OuterRadius"/>
/// around the Y axis, <see cref="Thickness"/> tall and centred on y = 0) between
/// <see cref="StartDegrees"/> and <see cref="StartDegrees"/> + <see cref="SweepDegrees"/> (angles as in
/// <see cref="AroundY"/>), every edge rounded with radius <see cref="Bevel"/>. A sweep of 360 makes a
/// whole ring with no ends. Arcs are cut into steps of at most <see cref="ArcStepDegrees"/>; each
/// rounded edge into <see cref="BevelSegments"/> steps.
/// </summary>
public readonly record struct RingSectorShape(
    float InnerRadius,
    float OuterRadius,
    float Thickness,
    float StartDegrees,
    float SweepDegrees,
    float Bevel,
    float ArcStepDegrees = 3f,
    int BevelSegments = 3)
{
    public bool IsFullRing => SweepDegrees >= 360f;

    /// <summary>Radius of the inner arc once the bevel is taken off.</summary>
    internal float CoreInner => InnerRadius + Bevel;

    /// <summary>Radius of the outer arc once the bevel is taken off.</summary>
    internal float CoreOuter => OuterRadius - Bevel;

    /// <summary>How far past the start (and before the end) the flat part reaches at a given core radius.</summary>
    internal float EndInsetDegrees(float coreRadius) => float.RadiansToDegrees(MathF.Asin(Bevel / coreRadius));

    /// <summary>Throws when the numbers describe no solid that the bevel fits on.</summary>
    internal void Validate()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(InnerRadius);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(OuterRadius, InnerRadius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Thickness);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(SweepDegrees);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(SweepDegrees, 360f);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Bevel);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ArcStepDegrees);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(BevelSegments);
        if (2f * Bevel >= OuterRadius - InnerRadius || 2f * Bevel >= Thickness)
        {
            throw new ArgumentOutOfRangeException(nameof(Bevel), Bevel, "The bevel must be under half the width and half the thickness.");
        }

        if (!IsFullRing && SweepDegrees <= 2f * EndInsetDegrees(CoreInner))
        {
            throw new ArgumentOutOfRangeException(nameof(SweepDegrees), SweepDegrees, "The sweep is too narrow for the bevel at the inner radius.");
        }
    }
}
