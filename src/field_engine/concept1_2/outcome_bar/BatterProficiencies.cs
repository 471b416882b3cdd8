using QuorVale.Core;

namespace QuorVale.FieldEngine;

/// <summary>The proficiencies of the batter at the plate, at his star and level and under the pitching style.</summary>
internal sealed class BatterProficiencies(BaseStat curves, int level, IReadOnlyDictionary<StatType, int> changedByPitcher)
{
    public int this[StatType stat] => changedByPitcher.TryGetValue(stat, out var changed) ? changed : curves.GetStat(stat, level);

    /// <summary>None when the tables do not know the batter at his star.</summary>
    public static BatterProficiencies? Of(FieldEngineScoreCalculator.Input input, FieldEngineScoreCalculator.Output output) =>
        CoreDependencyContext.TryGet<BlueprintDataLoader>(out var tables)
        && tables.Get<BaseballerCollection>().GetBaseStatOfBaseballerAtStar(input.batterID, input.batterStar) is { } curves
            ? new BatterProficiencies(curves, input.batterLevel, output.batterStatAffectedByPitcherMap)
            : null;
}
