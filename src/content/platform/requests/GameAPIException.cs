namespace QuorVale.Content;

/// <summary>The request stack was used wrongly, or got an answer that it cannot use.</summary>
public sealed class GameAPIException(string message) : Exception(message);
