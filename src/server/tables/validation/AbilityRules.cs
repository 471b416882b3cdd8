/*
 * Validates the loaded abilities one by one and stops at the first broken rule, which
 * TablePlace.Require throws as a TableException naming the ability's file and id. Check tests the
 * art, cost and cooldown, then passes one effect to CheckEffect, which picks the message type to
 * unpack by the ability's behaviour. The behaviours that act on gems share RequireGems.
 */
using Google.Protobuf.WellKnownTypes;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.AbilityParaType.Types;
using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Server.Tables;

/// <summary>Checks that every ability can be paid for and does something.</summary>
internal sealed class AbilityRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private static readonly StatType[] ReducibleStats =
    [
        StatType.All, StatType.BattingPower, StatType.BattingAccuracy, StatType.BattingControl,
        StatType.CatchingPower, StatType.PitchingSpeed, StatType.PitchingControl,
    ];

    public void Check()
    {
        foreach (var (id, ability) in tables.Ability.Abilities)
        {
            var place = folder.PlaceOf(TableNames.Abilities, id);
            var battle = ability.BattleConfig;
            references.RequireArt(place, "abilityIcons", ability.Visual.DisplaySprite);
            place.Require(battle.Ap > 0 && battle.Ap <= tables.MiscParam.AbilityPointBarCapacity,
                "ap must be from 1 to the bar's capacity");
            place.Require(battle.Cooldown >= 0, "cooldown must not be negative");
            // Only the first parameter of Levels[1] is examined; other levels and parameters pass
            // unread.
            CheckEffect(battle.BehaviorType, ability.Levels[1].Parameters[0].Value, place);
        }
    }

    private static void CheckEffect(BehaviorType behaviour, Any effect, TablePlace place)
    {
        // Each "is var" guard is true for whatever it gets and serves only to name the unpacked
        // message. Unpack throws when the Any holds a different type, so this also proves that the
        // payload fits the behaviour. A behaviour without a case here passes unchecked.
        switch (behaviour)
        {
            case BehaviorType.BreakGem when effect.Unpack<BreakGem>() is var broken:
                RequireGems(place, broken.NumberGem, broken.TargetGemId);
                break;
            case BehaviorType.CreateGemsStatus when effect.Unpack<CreateGemStatus>() is var marked:
                RequireGems(place, marked.NumberGem, marked.TargetGemId);
                break;
            case BehaviorType.CreateGems when effect.Unpack<CreateGem>() is var created:
                RequireGems(place, created.NumberGem, created.TargetGemId);
                // RequireGems accepts AllGemType as a target, but a result has to be one definite
                // kind.
                place.Require(created.ResultGemId != GemType.AllGemType && created.ResultGemId != created.TargetGemId,
                    "resultGemId must name a gem other than the target");
                break;
            case BehaviorType.DragGem when effect.Unpack<DragGem>() is var drag:
                // No count is read for a drag, so 1 satisfies the count rule and only the target
                // is really tested.
                RequireGems(place, 1, drag.GemId);
                place.Require(drag.Duration >= 1, "a drag must last at least 1");
                break;
            case BehaviorType.ApGenerator:
                place.Require(effect.Unpack<ApGenerator>().Amount > 0, "amount must be above 0");
                break;
            case BehaviorType.ReduceStats when effect.Unpack<BaseStatsReducer>() is var cut:
                place.Require(cut.Amount > 0 && ReducibleStats.Contains(cut.AffectedStats), "needs an amount and a stat that can be cut");
                break;
        }
    }

    private static void RequireGems(TablePlace place, int count, GemType target)
    {
        place.Require(count > 0, "numberGem must be above 0");
        place.Require(target != GemType.Multiplier, "no gem matches the target MULTIPLIER");
    }
}
