using System.Globalization;
using Ringfall.Play;

namespace Ringfall.Bench.Balance;

/// <summary>
/// How a trial went: the level cleared or not, the floors passed (before the first death, if the
/// ball died) and the floor layout it died on (0: none).
/// </summary>
public readonly record struct TrialResult(Trial Trial, bool Cleared, int Floors, bool Died, int KilledBy)
{
    /// <summary>One line a worker prints and the report reads back.</summary>
    public string ToLine() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Trial.ToWords()} {(Cleared ? 1 : 0)} {Floors} {(Died ? 1 : 0)} {KilledBy}");

    public static TrialResult Parse(string line)
    {
        var w = line.Split(' ');
        int At(int i) => int.Parse(w[i], CultureInfo.InvariantCulture);
        return new TrialResult(new Trial(Enum.Parse<PlayerSkill>(w[0]), At(1), At(2)), At(3) == 1, At(4), At(5) == 1, At(6));
    }
}
