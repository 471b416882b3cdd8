/*
 * Builds the blueprint messages and gem counts that calculator tests run on, with one baseballer
 * who both bats and pitches. AceRecord and Config make new messages at each call, so a test may
 * alter its own without touching another's. SpawnCalculator puts them in a scene next to a
 * calculator, and Duel makes an Input whose id and styles match their keys. Counts keeps the
 * written order, gives an empty map for an empty text and throws on a repeated name.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;

namespace QuorVale.FieldEngine.Tests;

/// <summary>Small tables: one baseballer, "ace", and styles with the given effects.</summary>
internal static class TestTables
{
    public const string Ace = "ace";

    /// <summary>Red gems are worth 11 plus his level, and blue ones 8.</summary>
    public static BaseballerRecord AceRecord() => new()
    {
        Id = Ace,
        StartingScore = new() { Batting = { [StyleIds.HardSwing] = 30 }, Pitching = { [StyleIds.Sinker] = 100 } },
        BaseStat =
        {
            [1] = new BaseballerRecord.Types.BaseStat
            {
                Stat =
                {
                    Flat(StatType.ProficiencyHomerun, 120), Flat(StatType.ProficiencyWall, 100),
                    Flat(StatType.ProficiencyFlyout, 100), Flat(StatType.ProficiencyGrassLine, 100),
                },
                BaseGemDamage = new()
                {
                    GemDamage =
                    {
                        ["RED_1_2"] = new() { Min = 11, Increment = 1, Param1 = 1, Param2 = 1 },
                        ["BLUE_1_2"] = new() { Min = 8, Param2 = 1 },
                    },
                },
            },
        },
    };

    /// <summary>
    /// Both styles are entered even when no effects are given, so looking one up finds an entry
    /// with an empty list rather than no entry.
    /// </summary>
    public static BattleConfigBlueprint Config(IMessage[]? sinker = null, IMessage[]? hardSwing = null) => new()
    {
        StyleConfigConcept12 = new()
        {
            PitcherStyle = { [StyleIds.Sinker] = Style(sinker) },
            BatterStyle = { [StyleIds.HardSwing] = Style(hardSwing) },
        },
    };

    public static StatAffect OnBatter(StatType stat, float percent) =>
        new() { Stat = stat, PercentModify = percent, PositionAffect = Position.Batter };

    public static FinalScoreAffect OnScore(float percent, Position marked = Position.Batter) =>
        new() { PercentModify = percent, PositionAffect = marked };

    public static FieldEngineScoreCalculator SpawnCalculator(BattleConfigBlueprint config, BaseballerRecord? ace = null)
    {
        var calculator = new FieldEngineScoreCalculator();
        // A test that needs other stats passes its own record, which is still filed under Ace, the
        // id that Duel uses.
        var roster = new BaseballerBlueprint { Baseballer = { [Ace] = ace ?? AceRecord() } };
        Scenes.Active.Add(FrameworkTemplate.Build());
        // The loader is attached ahead of the calculator, so the tables are on the object by the
        // time the calculator joins it.
        SceneObject.Spawn("Match").With(BlueprintDataLoader.FromMessages(roster, config)).With(calculator);
        return calculator;
    }

    /// <summary>The ace's hard swing against his own sinker.</summary>
    public static FieldEngineScoreCalculator.Input Duel(string batterGems = "", string pitcherGems = "") => new()
    {
        batterID = Ace,
        pitcherID = Ace,
        battingStyle = StyleIds.HardSwing,
        pitchingStyle = StyleIds.Sinker,
        batterGemExplodeMap = Counts(batterGems),
        pitcherGemExplodeMap = Counts(pitcherGems),
    };

    /// <summary>Reads "RED=3 BLUE=1".</summary>
    public static OrderedDictionary<string, int> Counts(string text) => new(text
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('='))
        .Select(pair => KeyValuePair.Create(pair[0], int.Parse(pair[1]))));

    /// <summary>
    /// Has the same form as the BLUE entry above, Min and a Param2 of 1, and so does not grow with
    /// the level. RED also sets Increment and Param1.
    /// </summary>
    private static BaseballerRecord.Types.Stat Flat(StatType stat, int value) => new() { Stat_ = stat, Min = value, Param2 = 1 };

    /// <summary>
    /// Any.Pack stores the message type with the content, which lets StatAffect and
    /// FinalScoreAffect share one list.
    /// </summary>
    private static StyleParam Style(IMessage[]? effects) => new() { StyleType = { (effects ?? []).Select(effect => Any.Pack(effect)) } };
}
