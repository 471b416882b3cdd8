using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace QuorVale.Server.Storage;

/// <summary>
/// The SQLite database: one row for each player, and the ids of the requests served lately, read and written one transaction at a
/// time. A missing or empty file is left as it is until there is a player to keep: till then the database lives in memory, so a
/// refused login leaves the folder untouched.
/// </summary>
internal sealed class PlayerStore : IDisposable
{
    private const string FileName = "players.db";
    private const string InMemory = ":memory:";
    private const int TokenKeyBytes = 32;

    // FULL syncs the log at every commit, so an answered change outlives a power cut as well as a kill.
    private const string Settings = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        """;

    private const string Schema = """
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, device_hash BLOB NOT NULL, state BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS players_by_device ON players (device_hash);
        CREATE TABLE IF NOT EXISTS secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS served_requests (id TEXT PRIMARY KEY, forget_after INTEGER NOT NULL) WITHOUT ROWID;
        INSERT OR IGNORE INTO secrets VALUES ('token_key', $1);
        COMMIT;
        """;

    // An id is at least the microseconds since 1970 at its making, and above every id before it in the file. A database made anew
    // therefore never gives an id that an earlier one gave, unless the clock has been set back since.
    private const string AddPlayer = """
        INSERT INTO players (id, device_hash, state)
        SELECT max(coalesce(max(id) + 1, 0), $2), $1, x'' FROM players
        RETURNING id
        """;

    private readonly Lock _gate = new();
    private readonly string _path;
    private SqliteConnection _connection;
    private bool _isInMemory;
    private bool _isInTransaction;

    public PlayerStore(string folder)
    {
        _path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);
        _isInMemory = !File.Exists(_path) || new FileInfo(_path).Length == 0;
        _connection = Open(_isInMemory ? InMemory : _path);
        try
        {
            Run(Schema, RandomNumberGenerator.GetBytes(TokenKeyBytes));
            TokenKey = Run("SELECT value FROM secrets WHERE name = 'token_key'") as byte[] ?? throw new IOException($"{_path} is damaged.");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Made with the database and kept in it, so that a restart logs nobody out.</summary>
    public byte[] TokenKey { get; }

    /// <summary>
    /// Commits what the work has written before returning, or none of it when the work throws. Work that runs inside another's
    /// transaction joins it, so that a request's id and the change it served are committed together.
    /// </summary>
    /// <exception cref="StorageFullException">The disk had no room, so nothing was written.</exception>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            if (_isInTransaction)
            {
                return work();
            }

            try
            {
                return InOwnTransaction(work);
            }
            catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
            {
                throw new StorageFullException(Path.GetDirectoryName(_path) ?? _path, full);
            }
        }
    }

    /// <summary>The player made last on the device.</summary>
    public long? FindByDevice(string deviceId) => Run("SELECT max(id) FROM players WHERE device_hash = $1", Hash(deviceId)) as long?;

    public bool BelongsToDevice(long id, string deviceId) =>
        Run("SELECT 1 FROM players WHERE id = $1 AND device_hash = $2", id, Hash(deviceId)) is not null;

    /// <summary>Adds a row for the caller to fill, and returns its id and how many players there are now.</summary>
    public (long Id, long Count) Add(string deviceId)
    {
        var now = (DateTimeOffset.UtcNow - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond;
        var id = Convert.ToInt64(Run(AddPlayer, Hash(deviceId), now), CultureInfo.InvariantCulture);
        return (id, Convert.ToInt64(Run("SELECT count(*) FROM players"), CultureInfo.InvariantCulture));
    }

    /// <exception cref="DamagedRecordException">The stored bytes are not a whole record.</exception>
    public PlayerState? Read(long id)
    {
        if (Run("SELECT state FROM players WHERE id = $1", id) is not byte[] stored)
        {
            return null;
        }

        try
        {
            var state = PlayerState.Parser.ParseFrom(stored);
            return state.Player is not null ? state : throw new InvalidDataException("it holds no player");
        }
        catch (Exception failure) when (failure is InvalidProtocolBufferException or InvalidDataException)
        {
            throw new DamagedRecordException(id, failure);
        }
    }

    /// <summary>Keeps a served request's id until its time has left the window; false when it was kept already.</summary>
    public bool MarkServed(string requestId, long forgetAfter) =>
        Run("INSERT INTO served_requests VALUES ($1, $2) ON CONFLICT DO NOTHING RETURNING 1", requestId, forgetAfter) is not null;

    public void ForgetServedBefore(long time) => Run("DELETE FROM served_requests WHERE forget_after < $1", time);

    /// <summary>Leaves an unchanged row alone, so that a call that only reads writes no more than its id.</summary>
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

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            if (path != InMemory)
            {
                KeepFromOtherUsers(path);
                using var settings = connection.CreateCommand();
                settings.CommandText = Settings;
                settings.ExecuteNonQuery();
            }

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private T InOwnTransaction<T>(Func<T> work)
    {
        T result;
        using (var transaction = _connection.BeginTransaction())
        {
            _isInTransaction = true;
            try
            {
                result = work();
            }
            finally
            {
                _isInTransaction = false;
            }

            transaction.Commit();
        }

        if (_isInMemory && Run("SELECT 1 FROM players LIMIT 1") is not null)
        {
            MoveToFile();
        }

        return result;
    }

    /// <summary>Writes the database beside its place, syncs it and only then moves it in, so that a kill leaves no half of it.</summary>
    private void MoveToFile()
    {
        var written = _path + ".new";
        File.Delete(written);
        try
        {
            Run("VACUUM INTO $1", written);
        }
        catch (SqliteException)
        {
            // A disk without room for the copy would otherwise keep what part of it was written.
            File.Delete(written);
            throw;
        }

        using (var file = new FileStream(written, FileMode.Open, FileAccess.ReadWrite))
        {
            file.Flush(flushToDisk: true);
        }

        KeepFromOtherUsers(written);
        File.Move(written, _path, overwrite: true);
        var onDisk = Open(_path);
        _connection.Dispose();
        (_connection, _isInMemory) = (onDisk, false);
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
