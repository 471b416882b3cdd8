namespace QuorVale.Driver;

/// <summary>The game did not do what its driver needed it to.</summary>
public sealed class DriverException(string message) : Exception(message);
