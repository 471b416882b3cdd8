using System.Runtime.CompilerServices;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.KVD.Model.Proto;
using QuorVale.KVD.Type.Proto;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;
using BaseballerRecord = QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord;

namespace QuorVale.Game.Match;

/// <summary>Builds the field simulation of a match and lines up both teams, with the player's batting first.</summary>
public sealed class MatchSetUp(BlueprintDataLoader tables)
{
    /// <summary>
    /// Runs the class set-up of the roster's readers on a worker thread, and has them read one made-up baseballer there, which has
    /// the runtime compile what reading the roster needs. The first match did both in the frame that opened the match, on an open
    /// screen; they depend on nothing but the code, so they can be done at start-up.
    /// </summary>
    public static void PrepareAhead() => Task.Run(static () =>
    {
        foreach (var type in (Type[])[typeof(BaseballerParser), typeof(GemNameDataConcept2), typeof(GemNameDataConcept3), typeof(GemNameDataConcept1_2)])
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        _ = BaseballerParser.ParseAll([SampleBaseballer()]);
    });

    public IFieldEngine Build(
        int concept, string? playerTeamId, PlayerProto.Types.Formation formation, Opponent opponent, FieldEngine.FieldEngine? rules = null)
    {
        var engine = rules
            ?? (concept is >= 2 and <= GameVariables.CompleteGameConcept ? new FieldEngineConcept1_2() : new FieldEngine.FieldEngine());
        engine.Init();
        var data = engine.Data;

        var opposing = opponent.TeamInfo?.Formation
            ?? throw new InvalidOperationException($"The opponent {opponent.Team} has no formation.");
        var roster = BaseballerParser.ParseAll(tables.Get<BaseballerCollection>().Data.Baseballer.Values);
        LineUp(data.OpponentTeam, opponent.Team, roster, opposing.Position, opposing.BattingOrder);
        data.OpponentTeam.ActiveBaseballer = data.OpponentTeam.TeamFormation.Values.First();

        LineUp(data.PlayerTeam, playerTeamId, roster, formation.Position, formation.BattingOrder);
        data.PlayerTeam.ActiveBaseballer = data.PlayerTeam.BattingOrder[0];

        data.CurrentBattingTeam = data.PlayerTeam;
        data.CurrentPitchingTeam = data.OpponentTeam;
        data.BattleConfigBlueprint = tables.Get<BattleConfigCollection>().Data;
        engine.UpdateGameStatisticsInfo();
        return engine;
    }

    private void LineUp(
        TeamInfo team,
        string? teamId,
        OrderedDictionary<string, CharacterModelState> roster,
        IReadOnlyDictionary<int, string> positions,
        IEnumerable<string> battingOrder)
    {
        team.AvailableCharacters = roster;
        team.Name = GameUtils.GetNameTeam(teamId, isShortName: true, tables.Get<BaseballTeamCollection>().Data.Team);
        foreach (var (position, id) in positions.Where(entry => roster.ContainsKey(entry.Value)))
        {
            team.AddCharacterToFormation(FieldPositions.ConvertCharacterEnum((Baseballer.Types.Position)position), roster[id]);
        }

        team.BattingOrder = [.. battingOrder.Where(roster.ContainsKey).Select(id => roster[id])];
        if (team.TeamFormation.Count == 0 || team.BattingOrder.Count == 0)
        {
            throw new InvalidOperationException($"The team {teamId} fields no known baseballer.");
        }
    }

    /// <summary>A baseballer with one of each part that the readers read, and values that mean nothing.</summary>
    private static BaseballerRecord SampleBaseballer()
    {
        var stats = new BaseballerRecord.Types.BaseStat
        {
            Stat = { new BaseballerRecord.Types.Stat { Stat_ = Baseballer.Types.StatType.RunSpeed, Min = 1 } },
            BaseGemDamage = new() { GemDamage = { ["RED_1_2"] = new BaseballerRecord.Types.GemDamage { Min = 1 } } },
        };

        return new BaseballerRecord
        {
            Id = nameof(SampleBaseballer),
            BaseStat = { [1] = stats },
            PitchingStyles = { new BaseballerRecord.Types.PitchingStyle { Id = nameof(SampleBaseballer), Require = { ["RED"] = 1 } } },
            StartingScore = new() { Batting = { ["SCORE"] = 1 }, Pitching = { ["SCORE"] = 1 } },
        };
    }
}
