using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace QuorVale.Server.Storage;

/// <summary>The SQLite database: one row for each player, read and written one transaction at a time.</summary>
internal sealed class PlayerStore : IDisposable
{
    private const string FileName = "players.db";
    private const int TokenKeyBytes = 32;

    // FULL syncs the log at every commit, so an answered change outlives a power cut as well as a kill.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, device_hash BLOB NOT NULL, state BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS players_by_device ON players (device_hash);
        CREATE TABLE IF NOT EXISTS secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL);
        INSERT OR IGNORE INTO secrets VALUES ('token_key', $1);
        COMMIT;
        """;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public PlayerStore(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            KeepFromOtherUsers(path);
            Run(Schema, RandomNumberGenerator.GetBytes(TokenKeyBytes));
            TokenKey = Run("SELECT value FROM secrets WHERE name = 'token_key'") as byte[] ?? throw new IOException($"{path} is damaged.");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Made with the database and kept in it, so that a restart logs nobody out.</summary>
    public byte[] TokenKey { get; }

    /// <summary>Commits what the work has written before returning, or none of it when the work throws.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>The player made last on the device.</summary>
    public long? FindByDevice(string deviceId) => Run("SELECT max(id) FROM players WHERE device_hash = $1", Hash(deviceId)) as long?;

    public bool BelongsToDevice(long id, string deviceId) =>
        Run("SELECT 1 FROM players WHERE id = $1 AND device_hash = $2", id, Hash(deviceId)) is not null;

    /// <summary>Adds a row for the caller to fill, and returns its id.</summary>
    public long Add(string deviceId) =>
        Convert.ToInt64(Run("INSERT INTO players (device_hash, state) VALUES ($1, x'') RETURNING id", Hash(deviceId)));

    public PlayerState? Read(long id) =>
        Run("SELECT state FROM players WHERE id = $1", id) is byte[] state ? PlayerState.Parser.ParseFrom(state) : null;

    /// <summary>Leaves an unchanged row alone, which spares a call that only reads the wait for the disk.</summary>
    public void Write(long id, PlayerState state) =>
        Run("UPDATE players SET state = $2 WHERE id = $1 AND state <> $2", id, state.ToByteArray());

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    // A device id is all that it takes to log in, so only its hash is kept.
    private static byte[] Hash(string deviceId) => SHA256.HashData(Encoding.UTF8.GetBytes(deviceId));

    private static void KeepFromOtherUsers(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private object? Run(string sql, params ReadOnlySpan<object> values)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var value in values)
        {
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", value);
        }

        return command.ExecuteScalar();
    }
}
