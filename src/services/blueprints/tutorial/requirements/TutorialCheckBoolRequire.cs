namespace QuorVale.Services.Blueprints;

/// <summary>Met by a flag that equals the required one.</summary>
public sealed record TutorialCheckBoolRequire(RequireType RequireType, ConditionType ConditionType, bool RequireValue)
    : BaseTutorialRequire<bool>(RequireType, ConditionType, RequireValue)
{
    public override bool IsMeetRequirement(bool current) => current == RequireValue;
}
