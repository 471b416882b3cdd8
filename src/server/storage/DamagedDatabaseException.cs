namespace QuorVale.Server.Storage;

/// <summary>The database file is damaged, so no call can be served from it and nothing may be written into it.</summary>
internal sealed class DamagedDatabaseException(string path) : Exception($"The database {path} is damaged; calls on it are refused.");
