namespace QuorVale.Services.Blueprints;

/// <summary>Tasks that code refers to by name.</summary>
public enum TutorialTaskName : byte
{
    None,
}
