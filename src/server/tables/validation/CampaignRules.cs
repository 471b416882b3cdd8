/*
 * Validates the campaign from the outside in and stops at the first broken rule with a
 * TableException. Check tests the first tour's special rules, then walks the tours in order with a
 * running star total; CheckTour, CheckLevel and CheckObjective each take one layer and narrow the
 * place with Within, so the message leads to the level and objective. RequireMeetable closes the
 * chain by comparing objectives with the team that a new player starts with.
 */
using System.Text.Json.Nodes;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Server.Tables;

/// <summary>Checks that every tour can be entered and every level played, won and shown.</summary>
internal sealed class CampaignRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private const int MaxObjectives = 3;
    private const int TutorialLevels = 3;
    private const string UseAbility = "use_ability";

    private static readonly string[] Feats = [TableIds.WinMatch, "opponent_0_score"];
    /// <summary>
    /// An objective added here that counts a style also needs an entry in Pitches or Swings, or
    /// RequireMeetable lets it through without a look at the team.
    /// </summary>
    private static readonly string[] Counts = ["get_score", "get_home_run", UseAbility, "bunt", "curveball", "sinker"];

    /// <summary>The objectives that count the pitches of a style, by the style that they count.</summary>
    private static readonly Dictionary<string, string> Pitches = new() { ["curveball"] = "curve_ball", ["sinker"] = "sinker" };

    /// <summary>The objectives that count the swings of a style, by the style that they count.</summary>
    private static readonly Dictionary<string, string> Swings = new() { ["bunt"] = "bunt" };

    public void Check()
    {
        CheckFirstTour();
        var earlierStars = 0;
        foreach (var tour in tables.Campaign.Tours)
        {
            var place = folder.PlaceOf(TableNames.Campaign, tour.TourId);
            var stars = tour.Level.Values.Sum(level => level.Stars.Count);
            // The tour's own stars are added only after this test. With tours of 9 and 12 stars,
            // the first must ask for 0, the second may ask for up to 9 and the third for up to 21.
            place.Require(tour.EntryRule.Star >= 0 && tour.EntryRule.Star <= earlierStars,
                $"starsToEnter must be within the {earlierStars} stars of the earlier tours");
            place.Require(tour.StarThreshold >= 0 && tour.StarThreshold <= stars, $"starsForReward must be within its {stars} stars");
            CheckTour(tour, place);
            earlierStars += stars;
        }
    }

    private void CheckFirstTour()
    {
        var first = tables.Campaign.Tours.FirstOrDefault();
        // Fails for an empty campaign too, as a null id does not match; past this line first is
        // not null.
        folder.PlaceOf(TableNames.Campaign).Require(first?.TourId == TableIds.FirstTour, $"the first tour must be {TableIds.FirstTour}");
        var place = folder.PlaceOf(TableNames.Campaign, first.TourId);
        // Three tutorial levels mean at least four in all.
        place.Require(first.Level.Count > TutorialLevels, $"needs a level after the tutorial's {TutorialLevels}");
        place.Within("level 1").Require(first.Level[1].Ticket == 0, "the welcome match spends no ticket");
        place.Within("level 1").Require(!first.Level[1].Stars.ContainsKey(UseAbility), "abilities are still hidden in the welcome match");
    }

    private void CheckTour(Tour tour, TablePlace place)
    {
        references.RequireArt(place, "tours", tour.TourId);
        references.RequireRewards(place, tables.TourRewards[tour.TourId]);
        // MapBgs holds JSON inside a string, which is read here with the default syntax, so the
        // comments and trailing commas that the tables allow are refused in it. Without "bgs"
        // there are no tiles to check.
        foreach (var tile in JsonNode.Parse(tour.Visual.MapBgs)?["bgs"]?.AsArray() ?? [])
        {
            references.RequireArt(place, "mapTiles", $"{tile?["bg_name"]}");
        }

        foreach (var (number, level) in tour.Level)
        {
            CheckLevel(level, place.Within($"level {number}"));
        }
    }

    private void CheckLevel(Mission level, TablePlace place)
    {
        var formation = level.Opponent.TeamInfo.Formation;
        // Called for its check alone: Find throws when the team is missing.
        place.Find(tables.BaseballTeam.Team, level.Opponent.Team, "team");
        TableReferences.RequireNine(place.Within(level.Opponent.Team), formation.Position, formation.BattingOrder);
        references.RequireArt(place, "stadiums", $"{JsonNode.Parse(level.MapData)?["stadium_icon"]}");
        references.RequireRewards(place.Within("replay"), level.Reward.ReplayRewards);
        place.Require(level.Ticket >= 0 && level.Ticket <= place.Find(tables.Currency.Currency, TableIds.Ticket, "currency").Capacity,
            "tickets must be within what a player can hold");
        // The win counts towards the three, which leaves room for two more.
        place.Require(level.Stars.Count <= MaxObjectives && level.Stars.ContainsKey(TableIds.WinMatch),
            $"needs {TableIds.WinMatch}, and at most {MaxObjectives} objectives");
        foreach (var (id, star) in level.Stars)
        {
            CheckObjective(star, place.Within(id));
        }
    }

    private void CheckObjective(Mission.Types.Star star, TablePlace place)
    {
        if (Feats.Contains(star.Id))
        {
            // bool.TrueString is "True" and the comparison is exact, so "true" fails.
            place.Require(star.Value == bool.TrueString, "the target must be true");
        }
        else
        {
            place.Require(Counts.Contains(star.Id), "the match does not count this objective");
            place.Require(int.TryParse(star.Value, out var target) && target > 0, "the target must be a count above 0");
            RequireMeetable(star.Id, place);
        }

        references.RequireRewards(place, star.Rewards);
    }

    /// <summary>
    /// A player keeps the team that he started with, so an objective that counts a style must be one that this team can play: a
    /// pitch that one of its pitchers throws, or a swing that one of its batters has. Later recruits are drawn by chance.
    /// </summary>
    private void RequireMeetable(string objective, TablePlace place)
    {
        var start = tables.InitialPlayerData.InitialData.Formation;
        // Ids without a record are dropped here rather than reported.
        var team = start.BattingOrder.Concat(start.Subs).Distinct()
            .Select(id => tables.Baseballer.Baseballer.GetValueOrDefault(id)).OfType<BaseballerRecord>().ToList();
        if (Pitches.TryGetValue(objective, out var pitch))
        {
            // Position is tested as well because BaseballerRules demands a pitch of everyone, so a
            // fielder may list the style too.
            place.Require(
                team.Any(record => record.Position == Position.Pitcher && record.PitchingStyles.Any(style => style.Id == pitch)),
                $"no pitcher of a new player's team throws {pitch}, so nobody could meet it");
        }
        else if (Swings.TryGetValue(objective, out var swing))
        {
            place.Require(
                team.Any(record => record.StartingScore.Batting.ContainsKey(swing)),
                $"no batter of a new player's team has {swing}, so nobody could meet it");
        }
    }
}
