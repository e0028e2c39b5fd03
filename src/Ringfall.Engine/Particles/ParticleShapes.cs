/*
 * Turns random draws into a birth position and a unit direction, which ParticleSystem.Emit moves
 * into its simulation space and scales by speed. Draw order is fixed per shape, so reordering
 * draws changes what a seeded run yields.
 */
using System.Numerics;
using Ringfall.Engine.Randomness;

namespace Ringfall.Engine.Particles;

/// <summary>Birth places and directions of each <see cref="ParticleShape"/>, in the system's own space.</summary>
internal static class ParticleShapes
{
    public static void Sample(ParticleShape shape, float radius, float coneAngleDegrees, RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection(random);
                // The cube root spreads births evenly through the volume: a draw of 0.125 lands at
                // half the radius.
                position = direction * (radius * MathF.Cbrt(random.Value));
                break;
            case ParticleShape.Cone:
                var around = random.Value * MathF.Tau;
                // The square root evens out the disc's area: a draw of 0.25 gives half the radius.
                var distance = radius * MathF.Sqrt(random.Value);
                position = new Vector3(MathF.Cos(around) * distance, MathF.Sin(around) * distance, 0f);
                var tilt = coneAngleDegrees * (MathF.PI / 180f) * MathF.Sqrt(random.Value);
                var turn = random.Value * MathF.Tau;
                direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Sin(tilt) * MathF.Sin(turn), MathF.Cos(tilt));
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection(random);
                break;
        }
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        // Equal height bands of a sphere have equal area, so an even z favours no direction.
        var z = (2f * random.Value) - 1f;
        var around = random.Value * MathF.Tau;
        var ring = MathF.Sqrt(1f - (z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
