using System.Globalization;
using QuorVale.KVD.App.Proto;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;
using LevelProgress = QuorVale.KVD.Model.Proto.PlayerProto.Types.PlayerPvE.Types.Tour.Types.Level;

namespace QuorVale.Rules;

/// <summary>Which objectives a match has met, what a level's record keeps of it, and how many stars a tour asks for.</summary>
public static class StarRules
{
    /// <summary>A boolean target must be matched and a whole number at least reached; any other target is never met.</summary>
    public static bool IsMet(string target, string achieved)
    {
        if (bool.TryParse(target, out var wanted))
        {
            return bool.TryParse(achieved, out var happened) && happened == wanted;
        }

        return int.TryParse(target, CultureInfo.InvariantCulture, out var least)
            && int.TryParse(achieved, CultureInfo.InvariantCulture, out var count)
            && count >= least;
    }

    /// <summary>The id of an objective for each achieved value that meets it, in table order. Each is worth one star.</summary>
    public static List<string> MetObjectives(this Tour.Types.Mission mission, IEnumerable<KeyValuePair<string, string>> achieved)
    {
        var values = achieved.ToLookup(pair => pair.Key, pair => pair.Value);
        return [.. mission.Stars.Values.SelectMany(star => values[star.Id].Where(value => IsMet(star.Value, value)).Select(_ => star.Id))];
    }

    /// <summary>
    /// Keeps the best run: a match that brings more stars stores them, its result and the objectives met for the first time, which
    /// it returns; one that does not leaves stars and objectives as they were. Apart from that, any win is kept.
    /// </summary>
    /// <remarks>
    /// A match that brings no more stars still records its win. Every level has a win among its objectives, but a loss can meet
    /// the others: kept only with a better star count, a level won after a loss that met more objectives would stay lost, and
    /// the next level locked, a screen that says something false about the player's own career. A loss never replaces a win,
    /// even with more stars, for the same reason.
    /// The objectives are kept as a set, each once: the level screens light one star icon for each recorded objective, so a
    /// record that appended every better run's objectives after the earlier ones would light three stars for a level won
    /// first with one and then with two, a screen that says something false about the player's own career.
    /// </remarks>
    public static List<string> RecordMatch(this LevelProgress progress, IReadOnlyCollection<string> metObjectives, MatchResult result)
    {
        var isBestRun = metObjectives.Count > progress.Star;
        if (result == MatchResult.Win || (isBestRun && !progress.IsWon()))
        {
            progress.Result = (int)result;
        }

        if (!isBestRun)
        {
            return [];
        }

        progress.Star = metObjectives.Count;
        var firstTime = metObjectives.Distinct().Except(progress.Achievements).ToList();
        progress.Achievements.AddRange(firstTime);
        return firstTime;
    }

    public static bool IsWon(this LevelProgress progress) => progress.Result == (int)MatchResult.Win;

    public static int TotalStars(this Tour tour) => tour.Level.Values.Sum(mission => mission.Stars.Count);

    /// <summary>The stars needed to claim the tour's reward: all of them unless the table names a number.</summary>
    public static int StarsToClaim(this Tour tour) => tour.StarThreshold != 0 ? tour.StarThreshold : tour.TotalStars();

    /// <summary>The level whose win completes the tour: the one listed last, or 0 for a tour without levels.</summary>
    public static int LastLevel(this Tour tour) => tour.Level.Keys.LastOrDefault();
}
