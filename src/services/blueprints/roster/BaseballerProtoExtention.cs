using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.KVD.Type.Proto;
using QuorVale.Match3;
using QuorVale.Rules;
using BaseStat = QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types.BaseStat;

namespace QuorVale.Services.Blueprints;

/// <summary>A baseballer's stats, gem damage and strength at a level.</summary>
public static class BaseballerProtoExtention
{
    // Stats are divisors, so one that the table leaves out must not be zero.
    private const int MissingCurveValue = 1;

    public static int GetStat(this BaseStat baseStat, Baseballer.Types.StatType statType, int level)
    {
        for (var i = baseStat.Stat.Count - 1; i >= 0; i--)
        {
            if (baseStat.Stat[i].Stat_ == statType)
            {
                return baseStat.Stat[i].At(level);
            }
        }

        return MissingCurveValue;
    }

    public static int GemDamage(this BaseStat baseStat, string gemName, int level) =>
        baseStat.BaseGemDamage?.GemDamage.GetValueOrDefault(gemName)?.At(level) ?? MissingCurveValue;

    /// <summary>The gem damage of all five colours together.</summary>
    public static int GetGemScore(this BaseStat baseStat, int level) =>
        GemNameDataConcept1_2.ByGemType.Values.Sum(gemName => baseStat.GemDamage(gemName, level));

    /// <summary>The summed gem score of the members that the registered loader's table knows.</summary>
    public static int GetTeamStrength(this IEnumerable<BaseballerProto> teamFormation)
    {
        if (!CoreDependencyContext.TryGet<BlueprintDataLoader>(out var loader))
        {
            throw new InvalidOperationException("Team strength needs a registered table loader.");
        }

        var baseballers = loader.Get<BaseballerCollection>();
        return teamFormation.Sum(member =>
            baseballers.GetBaseStatOfBaseballerAtStar(member.Id, member.Star)?.GetGemScore(member.Level) ?? 0);
    }

    /// <summary>The tables number blue, green and the multiplier differently from the board.</summary>
    public static GemType ToMatch3GemType(this AbilityParaType.Types.GemType gemID) => gemID switch
    {
        AbilityParaType.Types.GemType.AllGemType => GemType.ALL_GEM_TYPE,
        AbilityParaType.Types.GemType.Red => GemType.RED,
        AbilityParaType.Types.GemType.Green => GemType.GREEN,
        AbilityParaType.Types.GemType.Yellow => GemType.YELLOW,
        AbilityParaType.Types.GemType.Purple => GemType.PURPLE,
        AbilityParaType.Types.GemType.Bomb => GemType.BOMB,
        AbilityParaType.Types.GemType.Multiplier => GemType.MUTIPLER,
        _ => GemType.BLUE,
    };
}
