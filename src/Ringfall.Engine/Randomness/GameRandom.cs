/*
 * Forwards each draw to the current world's generator, so callers share one sequence and an extra
 * draw shifts later results.
 */
namespace Ringfall.Engine.Randomness;

/// <summary>The current world's random generator.</summary>
public static class GameRandom
{
    public static int Range(int low, int high) => World.Current.Random.Range(low, high);

    public static float Range(float low, float high) => World.Current.Random.Range(low, high);

    public static float Value => World.Current.Random.Value;
}
