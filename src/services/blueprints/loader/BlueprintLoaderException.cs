namespace QuorVale.Services.Blueprints;

/// <summary>A delivered table could not be parsed or indexed. The failure that stopped the fill is its inner exception.</summary>
public sealed class BlueprintLoaderException(Exception cause) : Exception(null, cause);
