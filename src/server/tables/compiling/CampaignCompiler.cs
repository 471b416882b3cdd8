/*
 * Builds the campaign blueprint from the tour records, with one mission per level. Compile checks
 * the map's settings first, then CompileTour numbers the levels and asks the map for the tour's
 * background, and CompileLevel adds rewards, objectives and a layout. CompileOpponent gathers the
 * baseballers whose club matches the level's and adds up their strength through the baseballer
 * compiler. Positions in the file decide the numbers, so a tour or level inserted in the middle
 * renumbers those after it.
 */
using System.Text.Json;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Server.Tables;

/// <summary>Numbers the tours and their levels, fields each level's opposing nine and places the level on its map.</summary>
internal sealed class CampaignCompiler(TableFolder folder, BaseballerCompiler baseballers)
{
    private readonly OrderedDictionary<string, TourSheet> tours = folder.ReadRecords<TourSheet>(TableNames.Campaign);
    private readonly LevelMap map = folder.Read<LevelMap>(TableNames.LevelMap);

    private enum Difficulty { Easy, Medium, Hard, Insane }

    /// <summary>
    /// CompileTour leaves a tour's own reward out of its message, so the rewards travel separately,
    /// keyed by tour id.
    /// </summary>
    public Dictionary<string, OrderedDictionary<string, int>> TourRewards =>
        tours.ToDictionary(tour => tour.Key, tour => tour.Value.Reward);

    public CampaignBlueprint Compile()
    {
        // This must come before any tour is compiled, because Background divides by the tile
        // height.
        map.Check(folder.PlaceOf(TableNames.LevelMap));
        return new CampaignBlueprint { Tours = { tours.Select((tour, index) => CompileTour(tour.Key, index + 1, tour.Value)) } };
    }

    private Tour CompileTour(string id, int number, TourSheet sheet)
    {
        var place = folder.PlaceOf(TableNames.Campaign, id);
        // Background repeats the tiles by taking the row modulo their count, which fails on an
        // empty list. The pattern also rejects lists that are null.
        place.Require(sheet is { Levels.Length: > 0, Tiles.Length: > 0 }, "needs levels and map tiles");
        var tour = new Tour
        {
            TourId = id,
            TourIndex = number,
            EntryRule = new() { Star = sheet.StarsToEnter },
            StarThreshold = sheet.StarsForReward,
            Visual = new() { Name = sheet.Name, Description = sheet.Park, MapBgs = map.Background(sheet.Levels.Length, sheet.Tiles) },
        };
        for (var level = 1; level <= sheet.Levels.Length; level++)
        {
            tour.Level.Add(level, CompileLevel(level, sheet.Levels[level - 1], place.Within($"level {level}")));
        }

        return tour;
    }

    private Mission CompileLevel(int number, LevelSheet sheet, TablePlace place)
    {
        var mission = new Mission
        {
            Index = number,
            Name = sheet.Name,
            Ticket = sheet.Tickets,
            Opponent = CompileOpponent(sheet, place),
            Reward = new MissionReward { ReplayRewards = { sheet.Replay } },
            Rule = new EntryRule { Star = sheet.Objectives.Count },
            MapData = map.Layout(number, sheet.Stadium),
        };
        // The target is any JSON value written as text: the number 3 becomes "3", and a string
        // loses its quotes.
        foreach (var (id, objective) in sheet.Objectives)
        {
            mission.Stars.Add(id, new Star { Id = id, Value = objective.Target.ToString(), Rewards = { objective.Reward } });
        }

        return mission;
    }

    private Opponent CompileOpponent(LevelSheet sheet, TablePlace place)
    {
        var nine = new BaseballerOpponent { Formation = new Formation() };
        var opponent = new Opponent { Team = sheet.Club, DifficultLevel = (int)sheet.Difficulty, TeamInfo = nine };

        // The match takes the first entry for the pitcher, and lets him lead off whatever the batting order says.
        var members = baseballers.Sheets.Where(member => member.Value.Club == sheet.Club)
            .OrderBy(member => member.Value.Position != Position.Pitcher);
        // False sorts before true, which puts the pitcher in front, and the sort is stable, so the
        // others bat in the order of the baseballer table.
        foreach (var (id, member) in members)
        {
            var (star, level) = member.Position == Position.Pitcher ? sheet.Pitcher : sheet.Batters;
            // The formation holds one baseballer per position, so a second one at the same
            // position is an error in the club and must not replace the first.
            place.Require(nine.Formation.Position.TryAdd((int)member.Position, id), $"{sheet.Club} has two at {member.Position}");
            nine.Formation.BattingOrder.Add(id);
            nine.Baseballers.Add(id, new BaseballerProto { Id = id, Star = star, Level = level, Rarity = (int)member.Rarity });
            // Strength also checks the grade against what the member's rarity allows, so a star or
            // level out of reach is reported at this level of the campaign.
            opponent.TeamStrength += baseballers.Strength(id, star, level, place);
        }

        return opponent;
    }

    private sealed record TourSheet(
        string Name, string Park, string[] Tiles, int StarsToEnter, int StarsForReward,
        OrderedDictionary<string, int> Reward, LevelSheet[] Levels);

    /// <summary>
    /// The number of objectives doubles as the star count in the mission's rule, so adding an
    /// objective changes that rule as well.
    /// </summary>
    private sealed record LevelSheet(
        string Name, string Stadium, Difficulty Difficulty, string Club, Grade Pitcher, Grade Batters,
        OrderedDictionary<string, Objective> Objectives, OrderedDictionary<string, int> Replay, int Tickets = 1);

    /// <summary>
    /// One grade serves the pitcher and another all the batters, so a level sets two grades and not
    /// nine.
    /// </summary>
    private sealed record Grade(int Star, int Level);

    private sealed record Objective(JsonElement Target, OrderedDictionary<string, int> Reward);
}
