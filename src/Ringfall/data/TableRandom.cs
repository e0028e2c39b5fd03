using Ringfall.Engine;

namespace Ringfall.Data;

/// <summary>
/// The uniform integer draws of the records, from one generator per world (seeded by the world's
/// seed when it has one, so a seeded run repeats its towers and rewards).
/// </summary>
internal sealed class TableRandom
{
    private readonly Random random;

    private TableRandom(int? seed) => random = seed is int s ? new Random(s) : new Random();

    /// <summary>A whole number in [<paramref name="low"/>, <paramref name="high"/>).</summary>
    public static int Range(int low, int high)
    {
        var statics = World.Current.Statics;
        if (!statics.TryGetValue(typeof(TableRandom), out var instance))
        {
            instance = new TableRandom(World.Current.Options.Seed);
            statics[typeof(TableRandom)] = instance;
        }

        return ((TableRandom)instance).random.Next(low, high);
    }
}
