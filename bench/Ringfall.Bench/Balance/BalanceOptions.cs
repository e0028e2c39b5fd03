/*
 * Turns name and value pairs from the command line into the seeds, levels, skills and worker count
 * of a balance run. Parse starts from defaults, lets each pair replace one of them, and expands
 * the ranges only at the end, so the order of options does not matter.
 */
using System.Globalization;
using Ringfall.Play;

namespace Ringfall.Bench.Balance;

/// <summary>The balance report's command line.</summary>
public sealed record BalanceOptions(IReadOnlyList<int> Seeds, IReadOnlyList<int> Levels, IReadOnlyList<PlayerSkill> Skills, int Jobs)
{
    /// <summary>Reads the options; levels default to all <paramref name="levelCount"/> of them.</summary>
    public static BalanceOptions Parse(string[] args, int levelCount)
    {
        int seeds = 30, firstSeed = 1, jobs = 4, from = 1, to = levelCount;
        PlayerSkill[] skills = [PlayerSkill.Good, PlayerSkill.Casual];
        // Steps over pairs, so a last name without a value is ignored.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--seeds":
                    seeds = Number(value);
                    break;
                case "--first-seed":
                    firstSeed = Number(value);
                    break;
                case "--jobs":
                    jobs = Number(value);
                    break;
                case "--levels":
                    // A single number serves as both ends: "5" gives 5 to 5, while "3-8" gives six
                    // levels.
                    var ends = value.Split('-');
                    (from, to) = (Number(ends[0]), Number(ends[^1]));
                    break;
                case "--skills":
                    skills = [.. value.Split(',').Select(s => Enum.Parse<PlayerSkill>(s, ignoreCase: true))];
                    break;
                default:
                    throw new ArgumentException($"unknown balance option '{args[i]}'");
            }
        }

        return new BalanceOptions(
            [.. Enumerable.Range(firstSeed, seeds)],
            [.. Enumerable.Range(from, to - from + 1)],
            skills,
            Math.Max(1, jobs));
    }

    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
