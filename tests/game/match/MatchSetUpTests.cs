/*
 * Checks what is settled before the first pitch: the engine that MatchSetUp builds, and the order
 * of a pitcher's styles on the slider. PitchingStyleOrder sorts a list in place, and
 * PitchRevealIndex.StylePlaces then reads places from the sorted list, so the sort has to come
 * first.
 */
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.KVD.Model.Proto;
using QuorVale.Server.Tables;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Game.Tests;

public sealed class MatchSetUpTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void The_concept_chooses_the_rules_and_the_player_bats_first_from_one_roster(int concept, bool isCompleteEngine)
    {
        using var host = new HeadlessHost();
        var opponent = GameTables.Shipped.Campaign.Tours[0].Level[1].Opponent;
        var starters = GameTables.Shipped.InitialPlayerData.InitialData.Formation;
        // The batting order opens with an id that no roster has. The engine must skip it, so the
        // current batter is expected to be the first of the real starters.
        var formation = new PlayerProto.Types.Formation { Position = { starters.Position }, BattingOrder = { "Nobody", starters.BattingOrder } };

        var engine = new MatchSetUp(BlueprintDataLoader.FromTables(GameTables.Shipped.Downloads))
            .Build(concept, GameTables.Shipped.InitialPlayerData.InitialData.TeamId, formation, opponent);

        Assert.Equal(isCompleteEngine, engine is FieldEngineConcept1_2);
        Assert.True(engine.Data.IsPlayerBatting);
        Assert.Equal((starters.BattingOrder[0], opponent.TeamInfo.Formation.Position[0]), (engine.CurrentBatterId, engine.CurrentPitcherId));
        // Both teams must share one roster instance, not two equal ones.
        Assert.Same(engine.Data.PlayerTeam.AvailableCharacters, engine.Data.OpponentTeam.AvailableCharacters);
    }

    /// <summary>
    /// Each row gives the ids as the table lists them, then as the slider shows them. With a single
    /// upgrade among four, the upgrade goes last; with two among five, as in the sixth row,
    /// curve_super goes to the front and sinker_super to the end. The last row has an upgrade
    /// without its basic pitch, which must still be kept.
    /// </summary>
    [Theory]
    [InlineData("fast curve sinker", "fast curve sinker")]
    [InlineData("curve fast curve_super", "fast curve curve_super")]
    [InlineData("fast_ball curve_ball sinker curve_ball_super", "fast_ball curve_ball sinker curve_ball_super")]
    [InlineData("fast_ball sinker curve_ball sinker_super", "fast_ball sinker curve_ball sinker_super")]
    [InlineData("fast curve sinker sinker_super", "fast sinker curve sinker_super")]
    [InlineData("fast curve curve_super sinker sinker_super", "curve_super curve fast sinker sinker_super")]
    [InlineData("curve_super fast", "fast curve_super")]
    public void Upgraded_pitches_take_their_places_in_the_record_itself_and_none_is_lost(string table, string slider)
    {
        var record = new BaseballerRecord();
        record.PitchingStyles.AddRange(table.Split(' ').Select(id => new PitchingStyle { Id = id }));

        // Nothing is returned: the record's own repeated field is reordered, and the assertion
        // reads that same field.
        PitchingStyleOrder.SortListSliderSnapValue(record.PitchingStyles);

        Assert.Equal(slider, string.Join(' ', record.PitchingStyles.Select(style => style.Id)));
    }

    [Fact]
    public void The_second_kind_of_reveal_index_is_handed_each_pitch_by_its_name_and_its_place_on_the_slider()
    {
        using var host = new HeadlessHost();
        var styleTable = BlueprintDataLoader.FromTables(GameTables.Shipped.Downloads).Get<StyleConfigCollection>();
        List<PitchingStyle> slider = [.. "curve_ball fast_ball sinker curve_ball_super".Split(' ').Select(id => new PitchingStyle { Id = id })];
        PitchingStyleOrder.SortListSliderSnapValue(slider);

        var places = PitchRevealIndex.StylePlaces(slider, styleTable);

        // The sort moves fast_ball ahead of curve_ball, so Fastball gets 0 and Curve 1. The keys
        // are names from the style table, which is why curve_ball_super appears as Big Hook.
        Assert.Equal(
            new Dictionary<string, int> { ["Fastball"] = 0, ["Curve"] = 1, ["Sinker"] = 2, ["Big Hook"] = 3 }, places);
    }
}
