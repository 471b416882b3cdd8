namespace QuorVale.Content;

/// <summary>
/// Raised by <see cref="GameConfig.UpdateGameConfig"/>. This older configuration holds the addresses its maker gave and cannot be
/// updated in place: the server has no call that would send new ones, so an update is refused as work that was never done.
/// </summary>
public sealed class GameConfigUpdateException() : NotImplementedException("This older game configuration cannot be updated in place.");
