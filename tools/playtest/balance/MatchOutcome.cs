/*
 * Holds the result of one match and words the shares and averages of a list of them, with Share
 * giving the percentages for both summaries. The list must not be empty, since Average throws when
 * there is nothing to average.
 */
using QuorVale.FieldEngine;
using QuorVale.KVD.App.Proto;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;

namespace QuorVale.Playtest;

/// <summary>How one match went, and the wording of what many have in common.</summary>
internal sealed record MatchOutcome(MatchResult Result, int Runs, int RunsAgainst, int Pitches, IReadOnlyList<string> Objectives)
{
    public static string Rates(IReadOnlyList<MatchOutcome> all) =>
        $"win {Share(all, match => match.Result == MatchResult.Win)}, draw {Share(all, match => match.Result == MatchResult.Draw)}, "
        + $"loss {Share(all, match => match.Result == MatchResult.Lose)}, "
        + $"runs {all.Average(match => match.Runs):0.0}-{all.Average(match => match.RunsAgainst):0.0}, "
        + $"pitches {all.Average(match => match.Pitches):0}";

    /// <summary>
    /// Objectives that need an ability are named but not rated, because these matches are played
    /// without abilities.
    /// </summary>
    public static string ObjectiveRates(IReadOnlyList<MatchOutcome> all, Mission level) =>
        string.Join(", ", level.Stars.Keys.Select(id => PlayerAchievement.TypeByName[id] == AchievementType.UseAbility
            ? $"{id} not tried"
            : $"{id} {Share(all, match => match.Objectives.Contains(id))}"));

    /// <summary>
    /// The cast keeps the division from being a whole-number one: 1 win in 4 gives 25%, not 0%.
    /// </summary>
    private static string Share(IReadOnlyList<MatchOutcome> all, Func<MatchOutcome, bool> counts) =>
        $"{(double)all.Count(counts) / all.Count:0%}";
}
