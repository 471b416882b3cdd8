/*
 * Finds the picture for an ability and holds the short text patterns that go with gem counts and
 * gem statuses. GetSprite looks up icon names under "abilities/", first the one in the ability's
 * data and then one that IconNameOf builds from its first behaviour. The status patterns serve
 * twice: they format a gem's text, and they also decide which icon name a status-making ability
 * gets.
 */
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Game.Abilities;

/// <summary>The icons of the abilities, and the short texts that go with them.</summary>
public sealed class AbilityAndSpriteMap : DataAsset
{
    private const string DefaultIcon = "CreateGems_GREEN";

    /// <summary>
    /// Built in code by the factory only where the shared assets need it, so the initial maps below
    /// serve as its content.
    /// </summary>
    public static AbilityAndSpriteMap Shared => Assets.Shared(nameof(AbilityAndSpriteMap), () => new AbilityAndSpriteMap());

    /// <summary>What stands before the number of gems.</summary>
    public IReadOnlyDictionary<BehaviorType, string> PRETextBehaviourMapper { get; init; } = new Dictionary<BehaviorType, string>
    {
        [BehaviorType.BreakGem] = "×",
        [BehaviorType.CreateGems] = "+",
    };

    /// <summary>How a gem wears its status; "{0}" is the status's value.</summary>
    public IReadOnlyDictionary<GemStatusType, string> PRETextGemStatusMapper { get; init; } = new Dictionary<GemStatusType, string>
    {
        [GemStatusType.ADDITION_GEMS] = "+{0}",
        [GemStatusType.MULTIPLIER_GEMS] = "×{0}",
    };

    public static Sprite? FindIcon(string name) => Assets.TryGet<Sprite>($"abilities/{name}", out var icon) ? icon : null;

    /// <summary>
    /// Null for a status that has no pattern.
    /// </summary>
    public string? GetGemStatusFormat(GemStatusType status) => PRETextGemStatusMapper.GetValueOrDefault(status);

    /// <summary>
    /// Tries three names in order and gives null only if even the default icon is missing.
    /// Behaviors needs at least one entry once the data's own sprite name finds nothing, because
    /// index 0 is read then.
    /// </summary>
    public Sprite? GetSprite(AbilityActivateData abilityActivateData) =>
        FindIcon(abilityActivateData.DisplaySprite) ?? FindIcon(IconNameOf(abilityActivateData.Behaviors[0])) ?? FindIcon(DefaultIcon);

    /// <summary>
    /// Joins the behaviour's id to a gem type or status, as in CreateGems_GREEN. A status with a
    /// text pattern, such as ADDITION_GEMS, takes CreateGems_ALL_GEM_TYPE instead, so adding a
    /// pattern also changes the icon. That guarded case must stay ahead of the plain
    /// CreateStatusGemData one. Other parameters give the id alone.
    /// </summary>
    private string IconNameOf(BehaviorAndParam behavior) => behavior.Param switch
    {
        BreakGemData gems => $"{behavior.BehaviorID}_{gems.TargetToGemType}",
        DragGemData drag => $"{behavior.BehaviorID}_{drag.TargetToGemType}",
        CreateGemData gems => $"{behavior.BehaviorID}_{gems.ResultToGemType}",
        CreateStatusGemData gems when PRETextGemStatusMapper.ContainsKey(gems.ResultToStatusType) =>
            $"{BehaviorType.CreateGems}_{GemType.ALL_GEM_TYPE}",
        CreateStatusGemData gems => $"{behavior.BehaviorID}_{gems.ResultToStatusType}",
        _ => $"{behavior.BehaviorID}",
    };
}
