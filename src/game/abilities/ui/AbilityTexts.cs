using System.Text.RegularExpressions;
using QuorVale.FieldEngine;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Match3;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Puts an ability's effect, and what it asks of the player, into words.</summary>
/// <remarks>
/// Boosting gems, gaining points and lowering the opponent's stats have words of their own: every one of them is an ability that the
/// tables give out, and the fallback would put "Missing LOC format for behaviour type …" in front of the player as the ability's
/// description. The fallback stays for a behaviour that nothing describes yet.
/// </remarks>
public static partial class AbilityTexts
{
    public static string GetAbilityInfo(BehaviorAndParam behaviorAndParam) => behaviorAndParam.Param switch
    {
        BreakGemData gems => $"Break {gems.NumberOfGem} Gems",
        DragGemData => "Swap 2 Gems",
        CreateGemData gems => $"Create {gems.NumberOfGem} {ParseGemLocalize(gems.ResultToGemType)} Gems",
        CreateStatusGemData gems => $"Boost {gems.NumberOfGem} {ParseGemLocalize(gems.TargetToGemType)} Gems",
        APGeneratorData points => $"Gain {points.PointAmount} AP",
        BaseStatsReducerData { Modifier: var cut } => $"Lower the opponent's {NameOf(cut.TargetStat)} by {cut.Amount}{UnitOf(cut)}",
        _ => Missing(behaviorAndParam.BehaviorID),
    };

    /// <summary>
    /// Where any gem will do, the gem's word is empty and the instruction keeps both blanks around it ("Tap on  gems to break it").
    /// </summary>
    public static string GetGuideAbilityInfo(BehaviorType behaviorType, IAbilityParameterData param) => param switch
    {
        BreakGemData gems => $"Tap on {ParseGemLocalize(gems.TargetToGemType)} gems to break it",
        DragGemData => "Tap on & Hold on a gem then drag to a new position",
        CreateGemData gems =>
            $"Tap on {ParseGemLocalize(gems.TargetToGemType)} gems to create {ParseGemLocalize(gems.ResultToGemType)} gems",
        CreateStatusGemData gems => $"Tap on {ParseGemLocalize(gems.TargetToGemType)} gems to boost them",
        _ => Missing(behaviorType),
    };

    /// <summary>"Red" for a red gem; nothing where any gem will do.</summary>
    public static string ParseGemLocalize(GemType gemType) =>
        gemType == GemType.ALL_GEM_TYPE ? string.Empty : $"{gemType}"[..1] + $"{gemType}"[1..].ToLowerInvariant();

    private static string NameOf(StatType stat) =>
        stat == StatType.All ? "stats" : InnerCapital().Replace($"{stat}", " $0").ToLowerInvariant();

    private static string UnitOf(BaseballerStatModifyDefine cut) => cut.AffectType == AbilityParaType.Types.LimitType.Percentage ? "%" : "";

    private static string Missing(BehaviorType behaviorType) => $"Missing LOC format for behaviour type {behaviorType}";

    [GeneratedRegex(@"\B[A-Z]")]
    private static partial Regex InnerCapital();
}
