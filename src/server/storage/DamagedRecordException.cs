namespace QuorVale.Server.Storage;

/// <summary>A player's stored record cannot be read, so no call on that player can be served.</summary>
internal sealed class DamagedRecordException(long id, Exception cause)
    : Exception($"The stored record of player {id} is damaged ({cause.Message}); calls on it are refused.", cause);
