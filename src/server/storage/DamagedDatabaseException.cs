namespace QuorVale.Server.Storage;

/// <summary>
/// The database file is damaged, so no call can be served from it and nothing may be written into it. The message is the line that
/// names the file and its damage, for the caller.
/// </summary>
internal sealed class DamagedDatabaseException(string line) : Exception(line);
