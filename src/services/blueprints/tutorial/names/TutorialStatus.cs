namespace QuorVale.Services.Blueprints;

/// <summary>How far a task or step has come.</summary>
public enum TutorialStatus
{
    NotStart,
    Active,
    Complete,
}
