/*
 * Validates the computer's chance tables and the miscellaneous parameters, stopping at the first
 * broken rule with a TableException. Check runs four independent checks, each given its own place
 * to blame. The three on the AI tables look up one difficulty, require its list to exist and hold
 * entries, and only then test the entries; CheckParameters tests numbers and then addresses.
 */
using static QuorVale.KVD.Blueprint.Proto.AIScoringBlueprint.Types.PitchInOutConfig.Types.PitchPresetTable.Types.PresetPatterns.Types;

namespace QuorVale.Server.Tables;

/// <summary>Checks the computer opponent's chances and the loose parameters.</summary>
internal sealed class MatchRules(GameTables tables, TableFolder folder)
{
    /// <summary>
    /// Only the entries of this difficulty are examined; those for others pass unread.
    /// </summary>
    private const int Difficulty = 1;
    private const float Percent = 100;
    private const float Rounding = 0.01f;
    private const string PageFolder = "pages/";

    public void Check()
    {
        CheckEnergy(folder.PlaceOf(TableNames.AiScoring, "energyPerDifficulty"));
        CheckGemCounts(folder.PlaceOf(TableNames.AiScoring, "gemsChancePerDifficulty"));
        CheckPatterns(folder.PlaceOf(TableNames.AiScoring, "pitchInOutPerDifficulty"));
        CheckParameters(folder.PlaceOf(TableNames.MiscParam));
    }

    private void CheckEnergy(TablePlace place)
    {
        // A gap anywhere along this chain gives null, which fails the next check just as an empty
        // list does. The two methods below open the same way.
        var cycles = tables.AiScoring.EnergyPerDifficulty?.ScoringEnergy.GetValueOrDefault(Difficulty)?.EnergyCycles;
        place.Require(cycles is { Count: > 0 }, $"needs cycles for difficulty {Difficulty}");
        foreach (var cycle in cycles)
        {
            RequireChances(place, [cycle.LowScoreGemChance, cycle.MediumScoreGemChance, cycle.HighScoreGemChance]);
        }
    }

    private void CheckGemCounts(TablePlace place)
    {
        var rows = tables.AiScoring.GemsChancePerDifficulty?.GemsChance.GetValueOrDefault(Difficulty)?.GemsChances;
        place.Require(rows is { Count: > 0 }, $"needs chances for difficulty {Difficulty}");
        place.Require(rows.All(row => row.GemsToBreak > 0), "gemsToBreak must be above 0");
        // The rows share one 100 between them, whereas in CheckEnergy each cycle has its own.
        RequireChances(place, [.. rows.Select(row => row.ChanceToBreak)]);
    }

    private void CheckPatterns(TablePlace place)
    {
        var patterns = tables.AiScoring.PitchInOutPerDifficulty?.PitchPresetTable.GetValueOrDefault(Difficulty)?.PresetPatterns;
        place.Require(patterns is { Count: > 0 }, $"needs patterns for difficulty {Difficulty}");
        place.RequireDistinct(patterns.Select(pattern => pattern.PatternId), "pattern id");
        place.Require(patterns.All(pattern => pattern.PitchesStatus.Count > 0), "a pattern needs pitches");
        // Pools the pitches of all patterns, so one pattern of only IN and another of only OUT
        // pass together, while a table that lacks either, or has a third status, fails.
        var pitches = patterns.SelectMany(pattern => pattern.PitchesStatus).ToHashSet();
        place.Require(pitches.SetEquals([PitchStatus.In, PitchStatus.Out]), "the patterns must mix IN and OUT");
    }

    private void CheckParameters(TablePlace place)
    {
        var parameters = tables.MiscParam;
        place.Require(parameters.MaxActiveAbilityDisplay > 0, "without maxActiveAbilityDisplay there is no ability bar");
        place.Require(parameters is { AbilityPointBarCapacity: > 0, GemBreakToActivePoint: > 0 },
            "needs abilityPointBarCapacity and gemBreakToActivePoint");
        place.Require(parameters.PerPointsIncreaseAiScore > 0, "perPointsIncreaseAiScore is the only brake on an endless batting half");
        foreach (var address in new[] { parameters.TermOfService, parameters.PrivacyPolicy, parameters.FeedbackForm })
        {
            var isWebPage = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
            // "pages/terms.html" passes as a shipped page. An http address fails both tests: its
            // scheme is wrong and it does not start with the folder.
            place.Require(isWebPage || IsShippedPage(address), $"\"{address}\" is neither an https address nor a page of {PageFolder}");
        }
    }

    /// <summary>A page that ships with the game, among its read-only files: "pages/" and the name of an HTML file.</summary>
    private static bool IsShippedPage(string address) =>
        address.StartsWith(PageFolder, StringComparison.Ordinal) && address.EndsWith(".html", StringComparison.Ordinal)
        && address.IndexOfAny(['\\', ':']) < 0 && !address.Split('/').Contains("..");

    /// <summary>
    /// The tolerance is there for float rounding: 33.3, 33.3 and 33.4 pass, but three times 33.3
    /// falls short by 0.1 and fails. 120 and -20 add up to 100 and are still refused, for the
    /// negative chance.
    /// </summary>
    private static void RequireChances(TablePlace place, float[] chances) =>
        place.Require(chances.All(chance => chance >= 0) && MathF.Abs(chances.Sum() - Percent) < Rounding, "chances must add up to 100");
}
