namespace QuorVale.Core;

/// <summary>Components wait for each other in a circle, so none of them can become ready.</summary>
public sealed class CyclicDependencyException(string message) : Exception(message);
