/*
 * Checks the shipped term table against the data tables that refer to it. NamedTerms walks the
 * tables and yields each term key with its place, whether the game formats it, and the value
 * passed in. The tests then look up those keys in each language and check that texts exist, fit
 * their use, and name goods distinctly. The first two collect their faults and assert once at the
 * end, so one run reports them together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ringfall.Data;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Resources;

namespace Ringfall.Tests.Data;

/// <summary>The data check of the term keys the tables name: each one is translated and fits how the game shows it.</summary>
[Collection("World")]
public sealed partial class TableTermsTests(ShippedTables data) : IClassFixture<ShippedTables>
{
    /// <summary>
    /// Static, so the file is read and parsed once and not for each test, which gets its own class
    /// instance.
    /// </summary>
    private static readonly TermTable Terms = TermTable.Parse(File.ReadAllText(Path.Combine(AssetFolder.Locate(), TermTable.ResourcePath)));

    [Fact]
    public void EveryNamedTermHasAllTwelveLanguages()
    {
        Assert.Equal(LanguageCode.All, Terms.Languages);
        var faults = NamedTerms()
            .DistinctBy(t => t.Key)
            .SelectMany(t => LanguageCode.All.Where(code => !Terms.TryGet(t.Key, code, out _)).Select(code => $"'{t.Key}' ({t.Where}) has no {code} text"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void FormatTermsTakeTheValueTheGamePassesAndPlainTermsHaveNoBraces()
    {
        var faults = new List<(string Key, string Code, string Message)>();
        foreach (var (where, key, isFormat, argument) in NamedTerms())
        {
            foreach (var code in LanguageCode.All)
            {
                // A missing text is left to EveryNamedTermHasAllTwelveLanguages, so it is not
                // reported twice.
                if (!Terms.TryGet(key, code, out var text))
                {
                    continue;
                }

                if (!isFormat)
                {
                    // A plain term is never formatted, so a brace in it would reach the player as
                    // it stands.
                    if (text.Contains('{') || text.Contains('}'))
                    {
                        faults.Add((key, code, $"'{key}' {code} is shown as it is but holds a brace ({where})"));
                    }
                }
                else if (!Placeholders(text).SequenceEqual(["{0}"]))
                {
                    faults.Add((key, code, $"'{key}' {code} needs exactly one {{0}} ({where})"));
                }
                else if (argument != null && !(TextFormat.TryFormat(text, [argument], out var shown)
                    && shown.Contains(Convert.ToString(argument, CultureInfo.InvariantCulture)!, StringComparison.Ordinal)))
                {
                    faults.Add((key, code, $"'{key}' {code} does not show {argument} ({where})"));
                }
            }
        }

        // A key used in several places with the same language is listed once, with the first fault
        // found.
        Assert.True(faults.Count == 0, string.Join("\n", faults.DistinctBy(f => (f.Key, f.Code)).Select(f => f.Message)));
    }

    [Fact]
    public void EachGoodHasItsOwnNameOnItsStorePage()
    {
        // Names need to differ only among goods of the same type; goods of different types may
        // share one.
        foreach (var page in data.Shop.table.Values.GroupBy(g => g.type))
        {
            Assert.Equal(page.Count(), page.Select(g => g.localization).Distinct().Count());
            foreach (var code in LanguageCode.All)
            {
                // Different keys can still have the same translation, so the shown names are
                // compared as well. A missing text falls back to its key, which keeps it from
                // counting as a shared name.
                var names = page.Select(g => Terms.TryGet(g.localization, code, out var name) ? name : g.localization).ToList();
                Assert.True(names.Count == names.Distinct().Count(), $"two goods of type {page.Key} share a {code} name");
            }
        }
    }

    [Fact]
    public void EachLevelDropMessageNamesTheBallItGives()
    {
        foreach (var drop in data.LevelDrops.table.Values)
        {
            // The indexer throws when productid is not in the shop table, so a drop that points to
            // no good also fails here.
            var good = data.Shop.table[drop.productid];
            foreach (var code in LanguageCode.All)
            {
                Assert.True(Terms.TryGet(drop.localization, code, out var message), $"'{drop.localization}' has no {code} text");
                Assert.True(Terms.TryGet(good.localization, code, out var name), $"'{good.localization}' has no {code} text");
                // The good's name must appear in the message letter for letter, including case, so
                // an inflected form of the name in a translation fails.
                Assert.True(message.Contains(name, StringComparison.Ordinal), $"'{drop.localization}' {code} does not name '{name}'");
            }
        }
    }

    /// <summary>
    /// Every term a table names, whether the game uses it as a format and the value it passes: a goal's
    /// description takes its target, a skill level's texts their buff lengths in seconds.
    /// </summary>
    private IEnumerable<(string Where, string Key, bool IsFormat, object? Argument)> NamedTerms()
    {
        foreach (var task in data.Tasks.table.Values)
        {
            yield return ($"task {task.id}", task.locfontname, false, null);
            yield return ($"task {task.id}", task.locfontdes, true, task.Targetnum);
        }

        foreach (var goal in data.Achievements.table.Values)
        {
            yield return ($"achievement {goal.id}", goal.locfontname, false, null);
            yield return ($"achievement {goal.id}", goal.locfontdes, true, goal.Targetnum);
        }

        foreach (var skill in data.Skills.table.Values)
        {
            yield return ($"skill {skill.id}", skill.locskillname, false, null);
            // Skillbufftime is divided by 1000 to give seconds, while NextBuffTime below is passed
            // on unchanged.
            yield return ($"skill {skill.id}", skill.locskillcurdes, true, skill.Skillbufftime / 1000);

            // The top level has no next length and shows the max-level term instead.
            yield return ($"skill {skill.id}", skill.locskillnextdes, true, skill.NextBuffTime > 0 ? skill.NextBuffTime : null);
        }

        foreach (var good in data.Shop.table.Values)
        {
            yield return ($"good {good.id}", good.localization, false, null);
        }

        foreach (var drop in data.LevelDrops.table.Values)
        {
            yield return ($"level drop {drop.id}", drop.localization, false, null);
        }
    }

    private static string[] Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// Matches an opening brace up to the next closing one with no brace between, so "{}" is found
    /// too and fails the check for {0}. A single unpaired brace is not matched.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
