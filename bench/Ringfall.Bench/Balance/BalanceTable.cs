/*
 * Formats finished trial results as four plain-text tables in one string. Format splits level runs
 * from endless runs, then filters or groups them for each table, and Rates fills the clear-rate
 * cells for both the level and the band table. Columns follow the order of the skills list, and
 * every skill column is eight characters wide in headers and rows alike, so a width changed in one
 * place must change in the others.
 */
using System.Text;
using Ringfall.Play;

namespace Ringfall.Bench.Balance;

/// <summary>The balance report's text: clear rates by level and by band, endless floors, the deadliest layouts.</summary>
public static class BalanceTable
{
    public const int BandSize = 4;

    private const int Killers = 12;

    public static string Format(IReadOnlyList<TrialResult> results, IReadOnlyList<PlayerSkill> skills, IReadOnlyDictionary<int, string> layouts)
    {
        var text = new StringBuilder();
        var levelRuns = results.Where(r => !r.Trial.Endless).ToList();
        var levels = levelRuns.Select(r => r.Trial.Level).Distinct().Order().ToList();
        var seeds = results.Select(r => r.Trial.Seed).Distinct().Count();
        var header = string.Concat(skills.Select(s => $"{s.ToString().ToLowerInvariant(),8}"));

        Line(text, $"Clear rate (%) by level, {seeds} seeds each, revives refused");
        Line(text, $"{"level",-7}{header}");
        foreach (var level in levels)
        {
            Line(text, $"{level,-7}{Rates(levelRuns, skills, r => r.Trial.Level == level)}");
        }

        Line(text, string.Empty);
        Line(text, $"Clear rate (%) by band of {BandSize} levels");
        Line(text, $"{"levels",-7}{header}");
        // Bands are cut from the levels that have results, not from fixed boundaries: levels 3 to
        // 8 give 3-6 and a shorter 7-8.
        foreach (var band in levels.Chunk(BandSize))
        {
            Line(text, $"{$"{band[0]}-{band[^1]}",-7}{Rates(levelRuns, skills, r => band.Contains(r.Trial.Level))}");
        }

        Line(text, string.Empty);
        Line(text, $"Endless floors before the first death ({Trial.EndlessLimitSeconds} s at most): median, mean, lowest-highest");
        foreach (var skill in skills)
        {
            // Sorted, because the median, lowest and highest are read by position below. With 30
            // runs the median is index 15, the upper of the two middle values.
            var floors = results.Where(r => r.Trial.Endless && r.Trial.Skill == skill).Select(r => r.Floors).Order().ToList();
            if (floors.Count > 0)
            {
                Line(text, $"{skill.ToString().ToLowerInvariant(),-7}{floors[floors.Count / 2],8}{floors.Average(),8:0}{$"{floors[0]}-{floors[^1]}",12}");
            }
        }

        Line(text, string.Empty);
        Line(text, "Layouts that killed most in level runs: deaths by skill, and the levels");
        Line(text, $"{"layout",-16}{header}  levels");
        // A killer of 0 means no layout was recorded, so such deaths are left out of this table.
        var deaths = levelRuns.Where(r => r.Died && r.KilledBy != 0).ToList();
        foreach (var killer in deaths.GroupBy(r => r.KilledBy).OrderByDescending(g => g.Count()).Take(Killers))
        {
            // A layout id without a known name is printed as the bare id.
            var name = layouts.TryGetValue(killer.Key, out var n) ? $"{killer.Key} {n}" : $"{killer.Key}";
            var counts = string.Concat(skills.Select(s => $"{killer.Count(r => r.Trial.Skill == s),8}"));
            Line(text, $"{name,-16}{counts}  {string.Join(",", killer.Select(r => r.Trial.Level).Distinct().Order())}");
        }

        return text.ToString();
    }

    private static string Rates(List<TrialResult> runs, IReadOnlyList<PlayerSkill> skills, Func<TrialResult, bool> which) =>
        string.Concat(skills.Select(skill =>
        {
            var mine = runs.Where(r => r.Trial.Skill == skill && which(r)).ToList();
            // A dash marks a skill without matching runs and avoids dividing by zero. The 100.0
            // keeps the division fractional: 2 clears in 3 runs print as 67.
            return mine.Count == 0 ? $"{"-",8}" : $"{100.0 * mine.Count(r => r.Cleared) / mine.Count,8:0}";
        }));

    private static void Line(StringBuilder text, string line) => text.AppendLine(line);
}
