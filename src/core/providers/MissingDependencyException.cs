namespace QuorVale.Core;

/// <summary>A dependency was asked for that nobody has supplied.</summary>
public sealed class MissingDependencyException(Type type) : Exception($"Unable to fetch dependency of type: {type.Name}.");
