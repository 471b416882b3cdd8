using QuorVale.KVD.Type.Proto;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Type.Proto.Ability.Types;

namespace QuorVale.Game.Abilities;

/// <summary>One effect of an ability.</summary>
public sealed record BehaviorAndParam(BehaviorType BehaviorID, IAbilityParameterData Param);

/// <summary>One baseballer's ability in a match. The system and the button that shows it share the instance.</summary>
public sealed class AbilityActivateData
{
    public required string AbilityID { get; init; }

    public required IReadOnlyList<TriggerType> Triggers { get; init; }

    /// <summary>Never empty; a button shows and runs the first.</summary>
    public required IReadOnlyList<BehaviorAndParam> Behaviors { get; init; }

    public Baseballer.Types.Position Position { get; init; }

    public int APCost { get; init; }

    /// <summary>The turns left before it can be used again.</summary>
    public int Cooldown { get; set; }

    public int MaxCooldown { get; init; }

    public bool IsManualTarget { get; init; }

    public AbilityType AbilityType { get; init; }

    public string DisplayName { get; init; } = string.Empty;

    public string DisplaySprite { get; init; } = string.Empty;

    public required string BaseballerID { get; init; }

    /// <summary>Whether it belongs to its owner's batting side rather than his pitching side.</summary>
    public bool IsBatter { get; init; }

    public string ShownName => DisplayName.Length > 0 ? DisplayName : Behaviors[0].BehaviorID.ToString();

    public bool IsMeetAnyTriggers(TriggerType trigger) => Triggers.Contains(trigger);
}
