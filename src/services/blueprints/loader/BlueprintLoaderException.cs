namespace QuorVale.Services.Blueprints;

/// <summary>A delivered table could not be parsed or indexed.</summary>
public sealed class BlueprintLoaderException(string blueprintKey, Exception cause)
    : Exception($"The table \"{blueprintKey}\" could not be loaded.", cause);
