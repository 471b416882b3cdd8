namespace QuorVale.Services.Blueprints;

/// <summary>Steps that code refers to by name.</summary>
public enum TutorialStepName
{
    None = -1,
}
