namespace QuorVale.Services.Blueprints;

/// <summary>A requirement that compares a current value with the one the table asks for.</summary>
public abstract record BaseTutorialRequire<T>(RequireType RequireType, ConditionType ConditionType, T RequireValue) : ITutorialRequire
{
    public abstract bool IsMeetRequirement(T current);
}
