namespace QuorVale.Server.Transport;

/// <summary>What a login token says: the versions of the tables and of the game, the session, and whose it is.</summary>
internal sealed record TokenClaims(string Blueprint, string Session, string Version, string Player);
