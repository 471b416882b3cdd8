using QuorVale.Match3;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Puts an ability's effect, and what it asks of the player, into words.</summary>
public static class AbilityTexts
{
    /// <summary>Only breaking, dragging and creating gems have words; any other kind is told that it has none.</summary>
    public static string GetAbilityInfo(BehaviorAndParam behaviorAndParam) => (behaviorAndParam.BehaviorID, behaviorAndParam.Param) switch
    {
        (BehaviorType.BreakGem, BreakGemData gems) => $"Break {gems.NumberOfGem} Gems",
        (BehaviorType.DragGem, _) => "Swap 2 Gems",
        (BehaviorType.CreateGems, CreateGemData gems) => $"Create {gems.NumberOfGem} {ParseGemLocalize(gems.ResultToGemType)} Gems",
        _ => Missing(behaviorAndParam.BehaviorID),
    };

    /// <summary>
    /// Where any gem will do, the gem's word is empty and the instruction keeps both blanks around it ("Tap on  gems to break it").
    /// </summary>
    public static string GetGuideAbilityInfo(BehaviorType behaviorType, IAbilityParameterData param) => (behaviorType, param) switch
    {
        (BehaviorType.BreakGem, BreakGemData gems) => $"Tap on {ParseGemLocalize(gems.TargetToGemType)} gems to break it",
        (BehaviorType.DragGem, _) => "Tap on & Hold on a gem then drag to a new position",
        (BehaviorType.CreateGems, CreateGemData gems) =>
            $"Tap on {ParseGemLocalize(gems.TargetToGemType)} gems to create {ParseGemLocalize(gems.ResultToGemType)} gems",
        _ => Missing(behaviorType),
    };

    /// <summary>"Red" for a red gem; nothing where any gem will do.</summary>
    public static string ParseGemLocalize(GemType gemType) =>
        gemType == GemType.ALL_GEM_TYPE ? string.Empty : $"{gemType}"[..1] + $"{gemType}"[1..].ToLowerInvariant();

    private static string Missing(BehaviorType behaviorType) => $"Missing LOC format for behaviour type {behaviorType}";
}
