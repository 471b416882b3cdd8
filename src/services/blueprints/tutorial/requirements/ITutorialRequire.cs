namespace QuorVale.Services.Blueprints;

/// <summary>A condition on which a task opens or finishes.</summary>
public interface ITutorialRequire
{
    RequireType RequireType { get; }

    ConditionType ConditionType { get; }
}
