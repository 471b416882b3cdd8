namespace QuorVale.Services.Blueprints;

/// <summary>Met by an amount that is at least the required one.</summary>
public sealed record TutorialCheckAmountRequire(RequireType RequireType, ConditionType ConditionType, int RequireValue)
    : BaseTutorialRequire<int>(RequireType, ConditionType, RequireValue)
{
    public override bool IsMeetRequirement(int current) => current >= RequireValue;
}
