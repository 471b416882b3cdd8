using System.Diagnostics;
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
/// <remarks>
/// A damaged file is told of once, in one line, and then left as it is: every call is refused and nothing more is written to it. It is
/// checked whole when it is opened, which is quick for a file of this size; later, SQLite's own finding of damage in a page that a call
/// reads, or a player who should be there and is not, has it checked again (the latter beside the calls and at most once in a while),
/// so that calls that find all in order pay nothing for it.
/// </remarks>
internal sealed class PlayerStore : IDisposable
{
    private const string FileName = "players.db";
    private const string InMemory = ":memory:";
    private const int TokenKeyBytes = 32;
    private const int BusyPatienceSeconds = 5;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // The files that SQLite keeps beside the database: its log and the log's index.
    private static readonly string[] Companions = ["-wal", "-shm"];

    private static readonly MessageParser<PlayerState> Parser = PlayerState.Parser.WithDiscardUnknownFields(true);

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
        CREATE TABLE IF NOT EXISTS served_requests (
            id TEXT PRIMARY KEY, forget_after INTEGER NOT NULL, held_from INTEGER NOT NULL DEFAULT 0) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS forgotten_requests (one INTEGER PRIMARY KEY CHECK (one = 1), sent_through INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS forgotten_spans (first INTEGER PRIMARY KEY, last INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS running_clock (one INTEGER PRIMARY KEY CHECK (one = 1), seconds INTEGER NOT NULL);
        INSERT OR IGNORE INTO secrets VALUES ('token_key', $1);
        COMMIT;
        """;

    // A file of an earlier version keeps its served ids without the running time at which they were served, which is taken as
    // long ago, and the newest time of those forgotten as one span from the start of time. Deleted by their key, since a whole
    // table emptied rewrites its page even when there is nothing in it, and a start that is refused must write nothing.
    private const string Upgrade = """
        BEGIN IMMEDIATE;
        INSERT OR IGNORE INTO forgotten_spans SELECT 0, sent_through FROM forgotten_requests;
        DELETE FROM forgotten_requests WHERE one = 1;
        COMMIT;
        """;

    private const string HeldFromColumn = "ALTER TABLE served_requests ADD COLUMN held_from INTEGER NOT NULL DEFAULT 0";

    // Spans of forgotten times further apart than this are kept apart, so that a span forgotten while a clock ran ahead does not
    // cover the times between it and the others; past the bound, the two nearest are joined.
    private const int MostSpans = 64;

    // An id is at least the microseconds since 1970 at its making, and above every id before it in the file. A database made anew
    // therefore never gives an id that an earlier one gave, unless the clock has been set back since.
    private const string AddPlayer = """
        INSERT INTO players (id, device_hash, state)
        SELECT max(coalesce(max(id) + 1, 0), $2), $1, x'' FROM players
        RETURNING id
        """;

    /// <summary>
    /// The values of the server's own tables that it reads as numbers or texts, with the kind that it keeps there; the players' records
    /// and the token key are checked where they are read. The primary keys of whole numbers are whole numbers in any file.
    /// </summary>
    private static readonly (string Table, string Column, string Kind)[] OwnValues =
    [
        ("running_clock", "seconds", "integer"),
        ("served_requests", "id", "text"),
        ("served_requests", "forget_after", "integer"),
        ("served_requests", "held_from", "integer"),
        ("forgotten_spans", "last", "integer"),
        ("forgotten_requests", "sent_through", "integer"),
    ];

    private const int MostValueShown = 40;

    /// <summary>How often at most a player missing from the file has it checked again.</summary>
    private static readonly TimeSpan RecheckInterval = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly Lock _checking = new();
    private readonly string _path;
    private readonly Action<string> _reportDamage;
    private SqliteConnection _connection;
    private bool _isInMemory;
    private bool _isDamaged;
    private string _damage = "";
    private bool _isInTransaction;
    private long _lastCheck = Stopwatch.GetTimestamp();
    private long? _checkedVersion;

    /// <param name="reportDamage">Hears, once and in one line, that the file is damaged.</param>
    /// <exception cref="StorageFailureException">The data folder or the database cannot be used.</exception>
    public PlayerStore(string folder, Action<string> reportDamage)
    {
        _path = Path.Combine(Path.GetFullPath(folder), FileName);
        _reportDamage = reportDamage;
        try
        {
            CreateFolder(folder);

            // Else a folder or a named pipe would be taken for a database that is not there yet, which a career that the profile
            // names would find gone, and replaced; and a folder for the log, which SQLite would name as the database's fault.
            if (Odd() is (var odd, var kind))
            {
                throw new StorageFailureException(
                    StorageFault.NotAFile, StorageFailure.Describe(StorageFault.NotAFile, odd, kind), new IOException(kind));
            }

            // Else another user's file linked in, by name or as a hard link, would be served from, written into and narrowed to the
            // server's user alone, which shut its owner out of it.
            if (OthersFile() is (var others, var owner))
            {
                throw new StorageFailureException(
                    StorageFault.OthersFile, StorageFailure.Describe(StorageFault.OthersFile, others, owner), new IOException(owner));
            }

            _isInMemory = !File.Exists(_path) || new FileInfo(_path).Length == 0;

            // SQLite would open a file that it may not write for reading alone, and make its log beside it before it found out.
            if (!_isInMemory && FirstUnwritable() is (var file, var fault, var detail))
            {
                throw new StorageFailureException(fault, StorageFailure.Describe(fault, file, detail), new IOException(detail));
            }

            _connection = Open(_isInMemory ? InMemory : _path, isChecked: false);
        }
        catch (Exception failure) when (StorageFailure.Of(failure) is { } fault && fault != StorageFault.Damaged)
        {
            throw Unusable(fault, failure);
        }

        try
        {
            // Checked before anything is set or made in it, since both would write into a damaged file.
            if (!_isInMemory && (IsFoundDamaged() || HasDamagedValue()))
            {
                TokenKey = RandomNumberGenerator.GetBytes(TokenKeyBytes);
                return;
            }

            Prepare(_connection, _isInMemory ? InMemory : _path);
            if (Run("SELECT count(*) FROM pragma_table_info('served_requests')") is not 0L
                && Run("SELECT count(*) FROM pragma_table_info('served_requests') WHERE name = 'held_from'") is 0L)
            {
                Run(HeldFromColumn);
            }

            Run(Schema, RandomNumberGenerator.GetBytes(TokenKeyBytes));
            Run(Upgrade);
            if (Run("SELECT value FROM secrets WHERE name = 'token_key'") is byte[] { Length: TokenKeyBytes } key)
            {
                TokenKey = key;
            }
            else
            {
                MarkDamaged("its token key is missing or not of 32 bytes");
                TokenKey = RandomNumberGenerator.GetBytes(TokenKeyBytes);
            }

            // The check on opening was the last; the store's own writes since do not change the version.
            _checkedVersion = _isInMemory ? null : DataVersion();
        }
        catch (Exception failure) when (StorageFailure.Of(failure) == StorageFault.Damaged)
        {
            // A file that SQLite reads but that does not hold what this server made in it, as its statements find.
            MarkDamaged(Detail(failure));
            TokenKey = RandomNumberGenerator.GetBytes(TokenKeyBytes);
        }
        catch (Exception failure)
        {
            _connection.Dispose();
            if (StorageFailure.Of(failure) is { } fault)
            {
                throw Unusable(fault, failure);
            }

            throw;
        }
    }

    /// <summary>Made with the database and kept in it, so that a restart logs nobody out.</summary>
    public byte[] TokenKey { get; }

    /// <summary>As last found, without waiting for a call under way.</summary>
    public bool IsDamaged => Volatile.Read(ref _isDamaged);

    /// <exception cref="DamagedDatabaseException">The file has been found damaged.</exception>
    public void ThrowIfDamaged()
    {
        lock (_gate)
        {
            if (_isDamaged)
            {
                throw new DamagedDatabaseException(_damage);
            }
        }
    }

    /// <summary>
    /// Commits what the work has written before returning, or none of it when the work throws. Work that runs inside another's
    /// transaction joins it, so that a request's id and the change it served are committed together.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">The file is damaged, as found now or before.</exception>
    /// <exception cref="StorageFailureException">A file of the data folder could not be used, so nothing was written.</exception>
    public T InTransaction<T>(Func<T> work)
    {
        try
        {
            return InGatedTransaction(work);
        }
        catch (MissingRowException missing)
        {
            // Work that joined another's transaction leaves the check to that one, which holds the store till it ends.
            if (_gate.IsHeldByCurrentThread)
            {
                throw;
            }

            throw IsFoundDamagedAside(missing.DataVersion) ? new DamagedDatabaseException(_damage) : missing.Otherwise;
        }
    }

    private T InGatedTransaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            if (_isInTransaction)
            {
                return work();
            }

            ThrowIfDamaged();
            try
            {
                return InOwnTransaction(work);
            }
            catch (Exception failure) when (StorageFailure.Of(failure) is { } fault)
            {
                if (fault != StorageFault.Damaged)
                {
                    throw Unusable(fault, failure);
                }

                MarkDamaged(Detail(failure));
                throw new DamagedDatabaseException(_damage);
            }
        }
    }

    /// <summary>
    /// For a player who should be in the file and is not, as a damaged page shows one: to be thrown in a transaction, which, once rolled
    /// back, gives the refusal when the file is in order, or else the refusal of a damaged file.
    /// </summary>
    /// <remarks>
    /// Anyone can send a login that names a player who is not there, and send it again and again. Checking the file under the store at
    /// each one would hold every other call for as long as the check takes (a quarter of a second among 100,000 players), so it is
    /// checked beside the calls, on a connection of its own, and only when another connection has written to the file since the last
    /// check, or that was <see cref="RecheckInterval"/> ago; otherwise such a refusal is judged by the last check.
    /// </remarks>
    public Exception Missing(Exception otherwise) =>
        _isInMemory ? otherwise : new MissingRowException(otherwise, DataVersion());

    /// <summary>The player made last on the device.</summary>
    public long? FindByDevice(string deviceId) => Run("SELECT max(id) FROM players WHERE device_hash = $1", Hash(deviceId)) as long?;

    /// <exception cref="DamagedRecordException">The player's device hash is not one, so that no device could be told apart.</exception>
    public bool BelongsToDevice(long id, string deviceId) => Run("SELECT device_hash FROM players WHERE id = $1", id) switch
    {
        null => false,
        byte[] { Length: SHA256.HashSizeInBytes } stored => stored.AsSpan().SequenceEqual(Hash(deviceId)),
        var stored => throw new DamagedRecordException(id, new InvalidDataException($"its device hash is {KindOf(stored)}")),
    };

    /// <summary>Adds a row for the caller to fill, and returns its id and how many players there are now.</summary>
    public (long Id, long Count) Add(string deviceId)
    {
        var now = (DateTimeOffset.UtcNow - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond;
        var id = Convert.ToInt64(Run(AddPlayer, Hash(deviceId), now), CultureInfo.InvariantCulture);
        return (id, Convert.ToInt64(Run("SELECT count(*) FROM players"), CultureInfo.InvariantCulture));
    }

    /// <summary>Fields that no schema of the server's has are dropped, so that they are not stored again.</summary>
    /// <exception cref="DamagedRecordException">The stored value is not a whole record, or not the record of this row's player.</exception>
    public PlayerState? Read(long id)
    {
        if (Run("SELECT state FROM players WHERE id = $1", id) is not { } stored)
        {
            return null;
        }

        try
        {
            var bytes = stored as byte[] ?? throw new InvalidDataException($"it is stored as {KindOf(stored)}, not as bytes");
            var state = Parser.ParseFrom(RecordSeal.Open(bytes));
            return state.Player switch
            {
                null => throw new InvalidDataException("it holds no player"),

                // Sealed as it should be, but moved into this row: served as this row's player, it would log the device in as another.
                { Id: var held } when held != id.ToString(CultureInfo.InvariantCulture) =>
                    throw new InvalidDataException($"it holds the record of player {held}"),
                _ => state,
            };
        }
        catch (Exception failure) when (failure is InvalidProtocolBufferException or InvalidDataException)
        {
            throw new DamagedRecordException(id, failure);
        }
    }

    /// <summary>
    /// Keeps a served request's id, with the wall-clock time at which its time leaves the window and the server's running time at
    /// which it was served; false when it was kept already.
    /// </summary>
    public bool MarkServed(string requestId, long forgetAfter, long heldFrom) => Run(
        "INSERT INTO served_requests VALUES ($1, $2, $3) ON CONFLICT DO NOTHING RETURNING 1", requestId, forgetAfter, heldFrom) is not null;

    /// <summary>
    /// Forgets the ids whose time left the window before the wall-clock time and that were served before the running time, and keeps
    /// the times that they were signed at (their time less the window) as spans, joining those less than the gap apart. Notes the
    /// running time, which the next start goes on from.
    /// </summary>
    public void ForgetServed(long keptUntilBefore, long heldBefore, long running, long window, long gap)
    {
        using var forget = _connection.CreateCommand();
        forget.CommandText = "DELETE FROM served_requests WHERE forget_after < $1 AND held_from < $2 RETURNING forget_after - $3";
        forget.Parameters.AddWithValue("$1", keptUntilBefore);
        forget.Parameters.AddWithValue("$2", heldBefore);
        forget.Parameters.AddWithValue("$3", window);
        var times = new List<long>();
        using (var reader = forget.ExecuteReader())
        {
            while (reader.Read())
            {
                times.Add(reader.GetInt64(0));
            }
        }

        times.Sort();
        var start = 0;
        for (var index = 1; index <= times.Count; index++)
        {
            if (index == times.Count || times[index] - times[index - 1] > gap)
            {
                AddForgottenSpan(times[start], times[index - 1], gap);
                start = index;
            }
        }

        while (Convert.ToInt64(Run("SELECT count(*) FROM forgotten_spans"), CultureInfo.InvariantCulture) > MostSpans)
        {
            JoinNearestSpans();
        }

        Run("INSERT INTO running_clock VALUES (1, $1) ON CONFLICT DO UPDATE SET seconds = max(seconds, excluded.seconds)", running);
    }

    /// <summary>The span of forgotten times that holds the time, or null when none does.</summary>
    public (long First, long Last)? ForgottenSpanOf(long sent)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT first, last FROM forgotten_spans WHERE first <= $1 AND last >= $1 LIMIT 1";
        command.Parameters.AddWithValue("$1", sent);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : null;
    }

    /// <summary>
    /// How long the server has run with this database, in seconds, by the last that it noted or the last id that it served, whichever
    /// is later.
    /// </summary>
    public long RunningSeconds() => _isDamaged ? 0 : Convert.ToInt64(Run("""
        SELECT max(coalesce((SELECT seconds FROM running_clock), 0), coalesce((SELECT max(held_from) FROM served_requests), 0))
        """), CultureInfo.InvariantCulture);

    /// <summary>Leaves an unchanged row alone, so that a call that only reads writes no more than its id.</summary>
    public void Write(long id, PlayerState state) =>
        Run("UPDATE players SET state = $2 WHERE id = $1 AND state <> $2", id, RecordSeal.Seal(state.ToByteArray()));

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private void AddForgottenSpan(long first, long last, long gap)
    {
        using var near = _connection.CreateCommand();
        near.CommandText = "DELETE FROM forgotten_spans WHERE last >= $1 - $3 AND first <= $2 + $3 RETURNING first, last";
        near.Parameters.AddWithValue("$1", first);
        near.Parameters.AddWithValue("$2", last);
        near.Parameters.AddWithValue("$3", gap);
        using (var reader = near.ExecuteReader())
        {
            while (reader.Read())
            {
                (first, last) = (Math.Min(first, reader.GetInt64(0)), Math.Max(last, reader.GetInt64(1)));
            }
        }

        Run("INSERT INTO forgotten_spans VALUES ($1, $2)", first, last);
    }

    private void JoinNearestSpans()
    {
        var spans = new List<(long First, long Last)>();
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "SELECT first, last FROM forgotten_spans ORDER BY first";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                spans.Add((reader.GetInt64(0), reader.GetInt64(1)));
            }
        }

        var nearest = Enumerable.Range(1, spans.Count - 1).MinBy(index => spans[index].First - spans[index - 1].Last);
        var (below, above) = (spans[nearest - 1], spans[nearest]);
        Run("DELETE FROM forgotten_spans WHERE first IN ($1, $2)", below.First, above.First);
        Run("INSERT INTO forgotten_spans VALUES ($1, $2)", below.First, Math.Max(below.Last, above.Last));
    }

    // A device id is all that it takes to log in, so only its hash is kept.
    private static byte[] Hash(string deviceId) => SHA256.HashData(Encoding.UTF8.GetBytes(deviceId));

    /// <summary>
    /// Made for the server's user alone, since the database holds the key of every token. A folder that is there already is its
    /// owner's to set.
    /// </summary>
    private static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
        }
    }

    /// <summary>A link's target is left as it is: the server made the link's name at most, never the file that it leads to.</summary>
    private static void KeepFromOtherUsers(string path)
    {
        if (!OperatingSystem.IsWindows() && new FileInfo(path).LinkTarget is null)
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    /// <param name="isChecked">Whether the file is known to be whole, so that it may be set up.</param>
    private static SqliteConnection Open(string path, bool isChecked)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,

            // How long a call waits for another program to let go of the file before it is refused: long enough for a short look at
            // it, short enough that the game hears of it within one attempt.
            DefaultTimeout = BusyPatienceSeconds,
        }.ToString());
        try
        {
            connection.Open();

            // Before the file is first read, so that the log's index is kept in the process's own memory and never in the mapped
            // file beside the database (-shm): a write to that mapping, once the file could no longer be written (made immutable,
            // or cut short from outside), killed the process with a bus error and not a line said why. The store holds the file
            // alone for as long as it runs, which it is the only writer of anyway.
            using (var locking = connection.CreateCommand())
            {
                locking.CommandText = "PRAGMA locking_mode = EXCLUSIVE";
                locking.ExecuteNonQuery();
            }

            if (isChecked)
            {
                Prepare(connection, path);
            }

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Prepare(SqliteConnection connection, string path)
    {
        if (path != InMemory)
        {
            KeepFromOtherUsers(path);
            using var settings = connection.CreateCommand();
            settings.CommandText = Settings;
            settings.ExecuteNonQuery();
        }
    }

    private static string KindOf(object stored) => stored switch
    {
        string => "text",
        long => "a whole number",
        double => "a real number",
        byte[] bytes => $"{bytes.Length} bytes",
        _ => "nothing",
    };

    /// <summary>
    /// The refusal, naming the file at fault. SQLite does not say which of its files it could not use, so the system is asked of
    /// each whether SQLite could write it; where it could write all, the fault lies in the database or its folder as a whole.
    /// </summary>
    private StorageFailureException Unusable(StorageFault fault, Exception failure)
    {
        var folder = Path.GetDirectoryName(_path) ?? _path;
        var file = fault == StorageFault.Full ? folder : _path;
        if (File.Exists(folder))
        {
            (fault, file) = (StorageFault.NotAFolder, folder);
        }
        else if (Odd() is (var odd, var kind))
        {
            return new StorageFailureException(StorageFault.NotAFile, StorageFailure.Describe(StorageFault.NotAFile, odd, kind), failure);
        }
        else if (fault != StorageFault.Full && FirstUnwritable() is (var companion, var found, var said))
        {
            return new StorageFailureException(found, StorageFailure.Describe(found, companion, said), failure);
        }

        return new StorageFailureException(fault, StorageFailure.Describe(fault, file, StorageFailure.Detail(failure, file)), failure);
    }

    /// <summary>The first of the database's files that is there and is not a regular file, nor a link to one, and what it is.</summary>
    private (string File, string Kind)? Odd() => Companions.Select(suffix => _path + suffix).Prepend(_path)
        .Select(file => NativeFiles.Oddity(file) is { } kind ? (file, kind) : ((string, string)?)null)
        .FirstOrDefault(found => found is not null);

    /// <summary>The first of the database's files that is there and belongs to another user than the server's, and its owner.</summary>
    private (string File, string Owner)? OthersFile() => Companions.Select(suffix => _path + suffix).Prepend(_path)
        .Select(file => NativeFiles.OtherOwner(file) is { } owner ? (file, owner) : ((string, string)?)null)
        .FirstOrDefault(found => found is not null);

    /// <summary>The first of the database's files that the system would not let SQLite write, as SQLite would open them.</summary>
    private (string File, StorageFault Fault, string Detail)? FirstUnwritable()
    {
        foreach (var file in Companions.Select(suffix => _path + suffix).Prepend(_path).Where(File.Exists))
        {
            if (NativeFiles.Refusal(file) is (var fault, var detail))
            {
                return (file, fault, detail);
            }
        }

        return null;
    }

    private static string Detail(Exception failure) => failure.Message.ReplaceLineEndings(" ");

    /// <summary>What checking every page of the file finds amiss, or null when all is in order.</summary>
    private static string? FaultIn(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            using var findings = command.ExecuteReader();
            var first = findings.Read() ? findings.GetString(0) : "it gave no answer";
            return first == "ok" ? null : first.ReplaceLineEndings(" ");
        }
        catch (SqliteException failure) when (StorageFailure.Of(failure) == StorageFault.Damaged)
        {
            return Detail(failure);
        }
    }

    /// <summary>
    /// Marks the file damaged when a value of the server's own tables is not of the kind that the server keeps there, naming the first
    /// such value. Read as it stands, SQLite turns a text into a number without a word, or the base library fails with a trace: a
    /// running clock of 'abc' or 1e300 ended the start so, and in a span of forgotten times 'abc' would have been taken for 0.
    /// </summary>
    /// <remarks>Once at the start is enough: the store holds the file alone while it runs.</remarks>
    private bool HasDamagedValue()
    {
        foreach (var (table, column, kind) in OwnValues)
        {
            if (Run($"SELECT count(*) FROM pragma_table_info('{table}') WHERE name = '{column}'") is not 0L
                && Run($"SELECT quote({column}) FROM {table} WHERE typeof({column}) <> '{kind}' LIMIT 1") is string value)
            {
                var shown = value.Length > MostValueShown ? value[..MostValueShown] + "..." : value;
                MarkDamaged($"its table {table} holds {shown} as {column}, where {(kind == "text" ? "a text" : "a whole number")} belongs");
                return true;
            }
        }

        return false;
    }

    /// <summary>Checks every page of the file, and marks the file damaged if one is not in order.</summary>
    private bool IsFoundDamaged()
    {
        if (FaultIn(_connection) is { } fault)
        {
            MarkDamaged(fault);
        }

        return _isDamaged;
    }

    /// <summary>
    /// As <see cref="IsFoundDamaged"/>, once the call's transaction has let go of the store; the last check stands for this one while
    /// the file is unchanged from outside (by the store's data version) and it ran within <see cref="RecheckInterval"/>. Timed by a
    /// clock that is never set, so that no change of the time can stop the checks or bring them back at every call.
    /// </summary>
    /// <remarks>
    /// The store holds the file alone (see <see cref="Open"/>), so no second connection can read it beside the calls: the check holds
    /// them for as long as it takes, at most once in <see cref="RecheckInterval"/> however many such refusals come.
    /// </remarks>
    private bool IsFoundDamagedAside(long dataVersion)
    {
        lock (_checking)
        {
            var now = Stopwatch.GetTimestamp();
            if (dataVersion != _checkedVersion || Stopwatch.GetElapsedTime(_lastCheck, now) >= RecheckInterval)
            {
                (_lastCheck, _checkedVersion) = (now, dataVersion);
                lock (_gate)
                {
                    if (FaultIn(_connection) is { } fault)
                    {
                        MarkDamaged(fault);
                    }
                }
            }
        }

        lock (_gate)
        {
            return _isDamaged;
        }
    }

    /// <summary>Changes whenever another connection has written to the file.</summary>
    private long DataVersion() => Convert.ToInt64(Run("PRAGMA data_version"), CultureInfo.InvariantCulture);

    private void MarkDamaged(string finding)
    {
        if (!_isDamaged)
        {
            _isDamaged = true;
            _damage = StorageFailure.Describe(StorageFault.Damaged, _path, finding);
            _reportDamage($"The database {_path} is damaged ({finding}); every call is refused and nothing is written to it.");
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
            try
            {
                MoveToFile();
            }
            catch
            {
                // The caller hears that the work failed, so it must leave no trace: kept in memory, the request's id would have the same
                // bytes refused as served once there is room. Till the first player is kept, the memory holds no player and no id.
                Run("DELETE FROM players; DELETE FROM served_requests");
                throw;
            }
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
            using (var file = new FileStream(written, FileMode.Open, FileAccess.ReadWrite))
            {
                file.Flush(flushToDisk: true);
            }

            KeepFromOtherUsers(written);
            File.Move(written, _path, overwrite: true);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException && File.Exists(written))
        {
            // A disk without room for the copy, or a database that cannot take its place, would otherwise keep what was written.
            File.Delete(written);
            throw;
        }

        // The rename lives in the folder, which the system may keep in memory for a while: a power cut would leave no database where
        // the player's login was answered.
        NativeFiles.SyncFolder(Path.GetDirectoryName(_path) ?? ".");
        var onDisk = Open(_path, isChecked: true);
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

    /// <summary>Carries the refusal for a missing player out of the transaction, so that the file is checked once the store is free.
    /// </summary>
    private sealed class MissingRowException(Exception otherwise, long dataVersion) : Exception
    {
        public Exception Otherwise => otherwise;

        /// <summary>The store's data version when the player was found missing, which another connection's write changes.</summary>
        public long DataVersion => dataVersion;
    }
}
