namespace Ringfall.Engine.Randomness;

/// <summary>The world's one random generator: a seed reproduces a run.</summary>
public sealed class RandomSource(int seed)
{
    private Random random = new(seed);

    public int Seed { get; private set; } = seed;

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>Uniform integer in [low, high); low when the range is empty.</summary>
    public int Range(int low, int high) => high <= low ? low : random.Next(low, high);

    /// <summary>Uniform float in [low, high).</summary>
    public float Range(float low, float high) => low + ((high - low) * Value);

    /// <summary>Uniform float in [0, 1).</summary>
    public float Value => (float)random.NextDouble();
}
