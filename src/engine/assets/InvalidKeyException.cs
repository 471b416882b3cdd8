namespace QuorVale.Runtime;

/// <summary>No asset of the wanted type has the key.</summary>
public sealed class InvalidKeyException(string message) : Exception(message);
