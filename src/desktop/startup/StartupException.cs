namespace QuorVale.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message is the one line they get.</summary>
public sealed class StartupException(string message) : Exception(message);
