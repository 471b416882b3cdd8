/*
 * Checks the words that AbilityTexts gives for an ability, both the short description and the
 * guide line. A kind that has a format gets its numbers and gem names filled in. A kind without
 * one gets a message naming it, so callers receive a text instead of an exception.
 */
using QuorVale.Game.Abilities;
using QuorVale.Match3;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Type.Proto;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Tests;

public sealed class AbilityTextsTests
{
    /// <summary>
    /// The number in a text need not be the one in the data: the drag row holds 3 and reads "Swap 2
    /// Gems". The create row names yellow, the colour made, and leaves out blue, the colour used
    /// up.
    /// </summary>
    public static TheoryData<BehaviorType, IAbilityParameterData, string> EveryShippedKind => new()
    {
        { BehaviorType.BreakGem, new BreakGemData(3, GemType.RED, IsManualTarget: true), "Break 3 Gems" },
        { BehaviorType.DragGem, new DragGemData(GemType.ALL_GEM_TYPE, IsTimeBased: true, 3), "Swap 2 Gems" },
        { BehaviorType.CreateGems, new CreateGemData(2, GemType.BLUE, GemType.YELLOW, IsManualTarget: true), "Create 2 Yellow Gems" },
        {
            BehaviorType.CreateGemsStatus,
            new CreateStatusGemData(2, GemType.RED, GemStatusType.POWER_GEMS, 50, 0, IsManualTarget: true),
            "Missing LOC format for behaviour type CreateGemsStatus"
        },
        { BehaviorType.ApGenerator, new APGeneratorData(2), "Missing LOC format for behaviour type ApGenerator" },
        {
            BehaviorType.ReduceStats,
            new BaseStatsReducerData(new() { Amount = 35, AffectType = AbilityParaType.Types.LimitType.Percentage, TargetStat = StatType.BattingControl }),
            "Missing LOC format for behaviour type ReduceStats"
        },
    };

    [Theory]
    [MemberData(nameof(EveryShippedKind))]
    public void Breaking_dragging_and_creating_gems_are_described_and_every_other_kind_says_it_has_no_words(
        BehaviorType kind, IAbilityParameterData param, string description) =>
        Assert.Equal(description, AbilityTexts.GetAbilityInfo(new(kind, param)));

    [Fact]
    public void The_words_for_gems_fill_the_formats_and_any_gem_leaves_its_blank()
    {
        Assert.Equal("Tap on Blue gems to create Yellow gems", AbilityTexts.GetGuideAbilityInfo(
            BehaviorType.CreateGems, new CreateGemData(2, GemType.BLUE, GemType.YELLOW, IsManualTarget: true)));
        // ALL_GEM_TYPE has an empty name, so the spaces on either side of it meet. The double
        // space is part of the expected text here and in the description below.
        Assert.Equal("Tap on  gems to break it", AbilityTexts.GetGuideAbilityInfo(
            BehaviorType.BreakGem, new BreakGemData(3, GemType.ALL_GEM_TYPE, IsManualTarget: true)));
        Assert.Equal("Create 2  Gems", AbilityTexts.GetAbilityInfo(
            new(BehaviorType.CreateGems, new CreateGemData(2, GemType.RED, GemType.ALL_GEM_TYPE, IsManualTarget: true))));
        // The guide line falls back to the same message as the description when a kind has no
        // format.
        Assert.Equal("Missing LOC format for behaviour type CreateGemsStatus", AbilityTexts.GetGuideAbilityInfo(
            BehaviorType.CreateGemsStatus, new CreateStatusGemData(2, GemType.RED, GemStatusType.POWER_GEMS, 50, 0, IsManualTarget: true)));
    }
}
