namespace QuorVale.Content;

/// <summary>The content's addresses as its maker gives them. The server has no call that would update them.</summary>
public sealed record GameConfig(
    string? BlueprintUrl = null,
    string? BlueprintVersion = null,
    string? BlueprintHash = null,
    string? AbUrl = null,
    string? OdbUrl = null,
    string? OdlUrl = null,
    string? LocalizationUrl = null,
    string? LocalizationVersion = null) : IGameConfig
{
    /// <summary>Always raises <see cref="GameConfigUpdateException"/>: the addresses are fixed once given.</summary>
    public void UpdateGameConfig(object? configData) => throw new GameConfigUpdateException();
}
