/*
 * Measures how many whole matches the field engine can simulate per second, and how many pitches a
 * match takes on average. Run builds the headless host, the scene and the data once, plays an
 * untimed batch through Play, then times a second one. For each match Play takes a new engine from
 * StartMatch and calls PlayPitch until the engine reports the game over. The matches share the
 * roster, the config and one calculator, while the engine and both line-ups are made anew, so that
 * their set-up counts in the measured time.
 */
using System.Diagnostics;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Playtest;

/// <summary>Plays whole matches as the game drives them: line-up, then each pitch's preview, scores, bar and simulation.</summary>
internal sealed class SimulatedMatchesBenchmark : IBenchmark
{
    /// <summary>
    /// Played before the clock starts, so that just-in-time compilation and other first-use costs
    /// weigh less on the result.
    /// </summary>
    private const int WarmUpMatches = 5_000;
    private const int Matches = 30_000;
    private const int MostGemsOfAColour = 6;

    private static readonly string[] BattingStyles = [StyleIds.ContactSwing, StyleIds.HardSwing, StyleIds.NoSwing, StyleIds.Bunt];
    private static readonly string[] PitchingStyles = [StyleIds.FastBall, StyleIds.Sinker];

    /// <summary>
    /// The roster and the formation both come from this array: each position gives one record, with
    /// the position's name as its id. The names must differ, since Run keys the records by id and
    /// ToDictionary throws on a duplicate.
    /// </summary>
    private static readonly CharacterPosition[] Positions =
    [
        CharacterPosition.Pitcher, CharacterPosition.Catcher, CharacterPosition.ShortStop,
        CharacterPosition.FirstBase, CharacterPosition.SecondBase, CharacterPosition.ThirdBase,
        CharacterPosition.LeftField, CharacterPosition.CenterField, CharacterPosition.RightField,
    ];

    private readonly BaseballerRecord[] _roster = [.. Positions.Select(position => CreateBaseballer(position.ToString()))];
    private readonly BattleConfigBlueprint _config = CreateConfig();

    public string Name => "simulation";

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        var calculator = new FieldEngineScoreCalculator();
        var table = new BaseballerBlueprint { Baseballer = { _roster.ToDictionary(record => record.Id) } };
        Scenes.Active.Add(FrameworkTemplate.Build());
        SceneObject.Spawn("Match").With(BlueprintDataLoader.FromMessages(table, _config)).With(calculator);
        Play(calculator, WarmUpMatches);

        var clock = Stopwatch.StartNew();
        var pitches = Play(calculator, Matches);
        report.Line("simulated_matches_per_s", Math.Round(Matches / clock.Elapsed.TotalSeconds));
        // Both counts are integers, so without the cast the division would drop the fraction: 100
        // pitches over 30 matches would give 3 rather than 3.33.
        report.Line("simulated_pitches_per_match", (double)pitches / Matches);
    }

    private static BaseballerRecord CreateBaseballer(string id)
    {
        // Message fields start as null in Protobuf, so BaseGemDamage needs an instance before the
        // loop below can fill its map.
        var curves = new BaseballerRecord.Types.BaseStat { BaseGemDamage = new() };
        foreach (var stat in System.Enum.GetValues<StatType>())
        {
            curves.Stat.Add(new BaseballerRecord.Types.Stat { Stat_ = stat, Min = 100, Increment = 1, Param1 = 1, Param2 = 1.1f });
        }

        foreach (var key in GemNameDataConcept1_2.ByGemType.Values)
        {
            curves.BaseGemDamage.GemDamage[key] = new() { Min = 10, Increment = 1, Param1 = 1, Param2 = 1.1f };
        }

        var sinker = new BaseballerRecord.Types.PitchingStyle { Id = StyleIds.Sinker, Require = { [GemName.RED] = 3 } };
        return new BaseballerRecord { Id = id, BaseStat = { [1] = curves }, PitchingStyles = { sinker } };
    }

    private static BattleConfigBlueprint CreateConfig()
    {
        // Any wraps each message together with its type name, which lets three different effects
        // share one list. They hang on the sinker alone, so a fastball finds no effects in this
        // config.
        Any[] effects =
        [
            Any.Pack(new FinalScoreAffect { PositionAffect = Position.Batter, PercentModify = -0.1f }),
            Any.Pack(new StatAffect { PositionAffect = Position.Batter, Stat = StatType.ProficiencyHomerun, PercentModify = -0.2f }),
            Any.Pack(new ReduceTakeBaseChance { TargetRunner = Position.Batter, ReducePercent = 20 }),
        ];
        return new() { StyleConfigConcept12 = new() { PitcherStyle = { [StyleIds.Sinker] = new() { StyleType = { effects } } } } };
    }

    /// <summary>
    /// The order matters: the score is calculated from the input, and the outcome bar needs that
    /// score. Simulate takes the pitcher's style and gems before the batter's.
    /// </summary>
    private static void PlayPitch(FieldEngineConcept1_2 engine, FieldEngineScoreCalculator calculator)
    {
        var input = engine.ScoreCalculatorInput = new FieldEngineScoreCalculator.Input
        {
            batterID = engine.CurrentBatterId,
            pitcherID = engine.CurrentPitcherId,
            battingStyle = BattingStyles[GameRandom.Range(0, BattingStyles.Length)],
            pitchingStyle = PitchingStyles[GameRandom.Range(0, PitchingStyles.Length)],
            batterGemExplodeMap = RandomGems(),
            pitcherGemExplodeMap = RandomGems(),
        };
        engine.GetBatterListModificationStatsByBatterStyle(input.battingStyle);
        engine.ScoreCalculatorResult = calculator.CalculateFinalScore(input);
        engine.GetSegmentDisplayAndOpponentScoreForOutcomeBar(engine.Data.IsPlayerBatting, input, engine.ScoreCalculatorResult, out _);
        engine.Simulate(input.pitchingStyle, input.battingStyle, input.pitcherGemExplodeMap, input.batterGemExplodeMap);
    }

    /// <summary>
    /// Gives every colour an entry, even at zero. The upper bound of Range is exclusive, as its use
    /// for array indexes shows, so the added one makes six a possible count.
    /// </summary>
    private static Dictionary<string, int> RandomGems() =>
        GemName.ByGemName.Keys.ToDictionary(colour => colour, _ => GameRandom.Range(0, MostGemsOfAColour + 1));

    /// <summary>Plays so many matches, and returns how many pitches they took.</summary>
    private int Play(FieldEngineScoreCalculator calculator, int matches)
    {
        var pitches = 0;
        for (var match = 0; match < matches; match++)
        {
            // The count goes up after each pitch and runs on across matches, so the result is a
            // total for the batch.
            for (var engine = StartMatch(); !engine.IsGameOver; pitches++)
            {
                PlayPitch(engine, calculator);
            }
        }

        return pitches;
    }

    private FieldEngineConcept1_2 StartMatch()
    {
        var engine = new FieldEngineConcept1_2();
        engine.Init();
        var data = engine.Data;
        data.BattleConfigBlueprint = _config;
        data.CurrentBattingTeam = LineUp(data.PlayerTeam);
        data.CurrentPitchingTeam = LineUp(data.OpponentTeam);
        return engine;
    }

    /// <summary>
    /// Parses the shared records again for each team, so both sides field the same ids. Zip pairs
    /// positions with batters by index and stops at the shorter list; the first batter becomes the
    /// active one, so the roster must not be empty.
    /// </summary>
    private TeamInfo LineUp(TeamInfo team)
    {
        team.AvailableCharacters = BaseballerParser.ParseAll(_roster);
        team.BattingOrder = [.. team.AvailableCharacters.Values];
        foreach (var (position, member) in Positions.Zip(team.BattingOrder))
        {
            team.AddCharacterToFormation(position, member);
        }

        team.ActiveBaseballer = team.BattingOrder[0];
        return team;
    }
}
