namespace QuorVale.Services.Blueprints;

/// <summary>Whether a requirement opens a task or finishes it.</summary>
public enum RequireType
{
    None,
    Unlock,
    Finish,
}
