/*
 * Compares texts ordinally, so case and spaces count; TutorialText falls back to this type when a
 * value parses as neither int nor bool.
 */
namespace QuorVale.Services.Blueprints;

/// <summary>Met by exactly the required text.</summary>
public sealed record TutorialCheckStringRequire(RequireType RequireType, ConditionType ConditionType, string RequireValue)
    : BaseTutorialRequire<string>(RequireType, ConditionType, RequireValue)
{
    public override bool IsMeetRequirement(string current) => current == RequireValue;
}
