/*
 * Damages the server's data folder in named ways and checks that each fault gives a single line
 * naming the file, the trouble and the remedy. A fault's name drives it all: the tables pair it
 * with the expected text, Break causes it and Mend undoes it, so a new fault needs a row, a case
 * in Break and, unless disposing of the holder cures it, one in Mend. One test breaks the folder
 * under a running server and reads the answers; the others break it while the server is elsewhere
 * and expect Restart to throw. Cleanup ends with the server back on its usual folder, so that
 * later steps find it running.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using QuorVale.Caller;
using QuorVale.Driver;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Tests.Shared;

namespace QuorVale.Server.Tests.Calls;

/// <summary>
/// A file of the data folder that the server cannot use is refused in one line that names it, what is wrong and what to do, keeps
/// nothing of the call, and is what the game tells the player, whichever call meets it.
/// </summary>
public sealed class StorageFailureTests : ServerTest
{
    private const int DiskKilobytes = 4096;

    // A user whom the system has no name for, so that the line names the number.
    private const int OtherUser = 54321;

    /// <summary>How each fault is made, the status and what the line says: for the file at fault, named by its end.</summary>
    public static TheoryData<string, int, string, string> Faults => new()
    {
        { "a folder where the database goes", 503, "players.db", "is a folder, not a file" },
        { "a file where the data folder goes", 503, "data", "is not a folder" },
        { "a log that nobody may change", 503, "players.db-wal", "is not permitted to change the file" },
        { "a full disk", 507, "data", "is full, so nothing was kept" },
    };

    /// <summary>Faults that a server meets as it opens the data folder, and what its one line says of them.</summary>
    public static TheoryData<string, string, string> FaultsAtStart => new()
    {
        { "a read-only disk", "players.db", "is read-only (Read-only file system)" },
        { "a file where the data folder goes", "data", "is not a folder" },
        { "a folder where the database goes", "players.db", "is a folder, not a file" },
        { "a database that nobody may change", "players.db", "is not permitted to change the file" },

        // While the server runs it holds the file alone, and no other program can take it.
        { "another program holding the file", "players.db", "is held by another program" },
        { "a named pipe where the database goes", "players.db", "is a named pipe, not a file" },
        { "a link to nothing where the database goes", "players.db", "is a link to /nowhere/players.db, which is not there, not a file" },
        { "a folder where the log goes", "players.db-wal", "is a folder, not a file" },
        { "a named pipe where the log goes", "players.db-wal", "is a named pipe, not a file" },
        { "a folder where the log's index goes", "players.db-shm", "is a folder, not a file" },
        { "a log's index that nobody may change", "players.db-shm", "is not permitted to change the file" },
    };

    /// <summary>
    /// The same call is sent twice against the broken folder, then the folder is mended and must
    /// show no trace of either attempt.
    /// </summary>
    [NeedsDiskTheory]
    [MemberData(nameof(Faults))]
    public async Task A_file_that_cannot_be_used_is_refused_in_one_line_that_names_it_and_what_to_do(
        string fault, int status, string file, string told)
    {
        var disk = fault is "a read-only disk" or "a full disk" ? TemporaryMount.Create(DiskKilobytes) : null;
        // These two faults replace the database or its whole folder, so they are tried on an empty
        // folder with a caller who has never logged in, and the login itself meets the fault.
        var isNewcomer = fault is "a folder where the database goes" or "a file where the data folder goes";

        // A newcomer's database lives in memory until the first player's copy is written.
        var data = disk?.Folder ?? Path.Combine(Folder.FullName, isNewcomer ? "empty" : "data");
        IDisposable? holder = null;
        // Mend may not run twice, as deleting a folder that is already gone throws. The flag lets
        // the finally block mend only when the test failed before doing so.
        var isMended = false;
        try
        {
            await Restart(folder: data);
            var caller = isNewcomer
                ? new ServerCaller(Http, Server.Address, SigningText, "newcomer") { Clock = Player.Clock }
                : await LogInAnother("a player of this folder");
            var before = isNewcomer ? null : RecordOf(caller);
            var code = isNewcomer ? ServiceCodes.Login : ServiceCodes.PlayerInfo;
            // Comes after the login and the reading of the record, both of which need a working
            // folder.
            holder = Break(fault, data, disk);

            // The second attempt shows that the first refusal changed nothing: status, line and
            // log entry must all come out the same.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                using var answer = await caller.PostAsync(code, Request(caller, isNewcomer));
                Assert.Equal(status, (int)answer.StatusCode);
                // The answer is wrapped: the outer message carries the error as bytes in its Data,
                // which are parsed in turn.
                var line = MaintenanceErrorProto.Parser.ParseFrom(
                    BaseResponseProto.Parser.ParseFrom(await answer.Content.ReadAsByteArrayAsync()).Data).Message;
                // The space after the path marks its end, so a line about players.db-wal does not
                // pass for one about players.db. The name "data" stands for the folder itself.
                Assert.Contains($"{(file == "data" ? data : Path.Combine(data, file))} ", line);
                Assert.Contains(told, line);
                Assert.Contains("; ", line);
                Assert.DoesNotContain('\n', line);
                // A full disk is logged among the errors and the 503 faults in the other list. The
                // sum below proves that the other list stayed empty.
                var logged = status == 507 ? Errors : Unusable;
                Assert.Equal($"Call {code} refused: {line}.", Assert.Single(logged));
                Assert.Equal(1, Errors.Count + Unusable.Count);
                // Emptied so that the next attempt again finds a single entry.
                logged.Clear();
            }

            holder?.Dispose();
            holder = null;
            Mend(fault, data, disk);
            isMended = true;
            // No half-written .new file may remain. The folder itself is missing after the fault
            // that put a file in its place, and then there is nothing to list.
            Assert.DoesNotContain(Directory.Exists(data) ? Directory.GetFiles(data) : [], path => path.EndsWith(".new", StringComparison.Ordinal));
            if (before is not null)
            {
                // The refused call was a rename, so a change that slipped through would show up in
                // the record. A newcomer has no earlier record to compare.
                Assert.Equal(before, RecordOf(caller));
            }
        }
        finally
        {
            holder?.Dispose();
            if (!isMended)
            {
                Mend(fault, data, disk);
            }

            // The server has to leave the mounted folder before the disk is disposed of, since
            // until then it works on files there.
            await Restart();
            disk?.Dispose();
        }
    }

    [NeedsDiskTheory]
    [MemberData(nameof(FaultsAtStart))]
    public async Task A_data_folder_that_cannot_be_used_stops_the_start_in_one_line_and_is_left_as_it_was(string fault, string file, string told)
    {
        var disk = fault == "a read-only disk" ? TemporaryMount.Create(DiskKilobytes) : null;
        var data = disk?.Folder ?? Path.Combine(Folder.FullName, "data");
        IDisposable? holder = null;
        try
        {
            // Fills the folder with a real player's database, then moves the server away so that
            // nothing has the files open when they are broken.
            await Restart(folder: data);
            await LogInAnother("a player of this folder");
            await Restart(folder: "elsewhere");
            holder = Break(fault, data, disk);
            // Taken after the damage, so the comparison shows what the refused start did and not
            // what Break did.
            var before = Snapshot(data, file);

            var refused = await Assert.ThrowsAnyAsync<IOException>(() => Restart(folder: data));

            Assert.Contains($"{(file == "data" ? data : Path.Combine(data, file))} ", refused.Message);
            Assert.Contains(told, refused.Message);
            Assert.Contains("; ", refused.Message);
            Assert.DoesNotContain('\n', refused.Message);
            Assert.Equal(before, Snapshot(data, file));
        }
        finally
        {
            holder?.Dispose();
            // Follows the holder's disposal, which is the whole cure for a file held by another
            // program: Mend has no case for that one.
            Mend(fault, data, disk);
            await Restart();
            disk?.Dispose();
        }
    }

    [NeedsRootTheory]
    [UnsupportedOSPlatform("windows")]
    [InlineData("players.db", "a link")]
    [InlineData("players.db", "a hard link")]
    [InlineData("players.db-wal", "a link")]
    [InlineData("players.db-shm", "a hard link")]
    public async Task Another_users_file_at_a_path_of_the_database_stops_the_start_in_one_line_naming_its_owner_and_is_left_as_it_was(
        string file, string link)
    {
        // The foreign file lies in a sibling folder and is reached through a link in the data
        // folder. Being under the same parent matters for the hard link, which cannot cross file
        // systems.
        var data = Path.Combine(Folder.FullName, "data");
        var path = Path.Combine(data, file);
        var theirs = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder.FullName, "theirs")).FullName, file);
        await Restart(folder: "elsewhere");
        // The database file is moved if the server has made it; a companion file that is not there
        // is replaced by 4096 zero bytes, so there is something to own.
        if (File.Exists(path))
        {
            File.Move(path, theirs);
        }
        else
        {
            File.WriteAllBytes(theirs, new byte[4096]);
        }

        // Giving a file to another user takes root, hence the attribute on this test. The number
        // needs no account behind it.
        Run("chown", $"{OtherUser} {theirs}");
        // Octal 644: the owner may read and write, the rest only read.
        File.SetUnixFileMode(theirs, (UnixFileMode)0b110_100_100);
        // A symbolic link is an entry of its own that points at the foreign file, while a hard
        // link is a second name for it and shares its owner. The server has to notice the owner in
        // both cases.
        if (link == "a link")
        {
            File.CreateSymbolicLink(path, theirs);
        }
        else
        {
            Run("ln", $"{theirs} {path}");
        }

        var before = Theirs(theirs, data, file);
        try
        {
            var refused = await Assert.ThrowsAnyAsync<IOException>(() => Restart(folder: data));

            // The line must begin with the path inside the data folder, not with the place that a
            // link leads to.
            Assert.StartsWith($"{path} belongs to the user uid {OtherUser}, not to the server's user ", refused.Message);
            Assert.EndsWith("; move it out of the data folder", refused.Message);
            Assert.Equal(before, Theirs(theirs, data, file));
        }
        finally
        {
            // Removes only the link or the extra name; the other user's file stays under its own
            // path.
            File.Delete(path);
            await Restart();
        }
    }

    /// <summary>Another user's file, its mode and the data folder beside it.</summary>
    [UnsupportedOSPlatform("windows")]
    private static string Theirs(string theirs, string data, string file) =>
        $"{Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(theirs)))} {File.GetUnixFileMode(theirs)} "
        + string.Join(", ", Snapshot(data, file).OrderBy(entry => entry.Key));

    /// <summary>What is in the folder, and the contents of its files but the one at fault, which may be no file to read.</summary>
    private static Dictionary<string, string> Snapshot(string path, string atFault) => File.Exists(path)
        ? new() { [path] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) }
        : new DirectoryInfo(path).EnumerateFileSystemInfos().ToDictionary(entry => entry.Name, entry => entry.Name == atFault
            ? $"{entry.Attributes} {entry.LinkTarget}"
            : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry.FullName))));

    /// <summary>
    /// A newcomer sends a login and a known player a rename, so in both cases the server has
    /// something to write and runs into the fault.
    /// </summary>
    private static byte[] Request(ServerCaller caller, bool isLogin) => isLogin
        ? new CommonLoginRequestProto { DeviceId = caller.DeviceId, Client = new() { Version = "1.0.0" } }.ToByteArray()
        : new KVD.App.Proto.PlayerInfoRequestProto { Name = "Sam" }.ToByteArray();

    /// <summary>Breaks the data folder as the fault says; what it returns holds the file for as long as it is kept.</summary>
    private static IDisposable? Break(string fault, string data, TemporaryMount? disk)
    {
        var database = Path.Combine(data, "players.db");
        switch (fault)
        {
            case "a folder where the database goes":
                // The pattern also catches the -wal and -shm companions, so nothing of the old
                // database is left beside the folder.
                Array.ForEach(Directory.GetFiles(data, "players.db*"), File.Delete);
                Directory.CreateDirectory(database);
                return null;
            case "a file where the data folder goes":
                Directory.Delete(data, recursive: true);
                File.WriteAllText(data, "");
                return null;
            case "a log that nobody may change":
                // The running server must already have a log here, since chattr can only mark a
                // file that exists.
                Assert.True(File.Exists(database + "-wal"));
                // The immutable flag stops root as well, which permission bits would not. It also
                // blocks deletion, so Mend has to lift it before the folder can be cleared.
                Run("chattr", $"+i {database}-wal");
                return null;
            case "a database that nobody may change":
                Run("chattr", $"+i {database}");
                return null;
            case "a named pipe where the database goes":
                Array.ForEach(Directory.GetFiles(data, "players.db*"), File.Delete);
                Run("mkfifo", database);
                return null;
            case "a link to nothing where the database goes":
                Array.ForEach(Directory.GetFiles(data, "players.db*"), File.Delete);
                File.CreateSymbolicLink(database, "/nowhere/players.db");
                return null;
            case "a folder where the log goes" or "a folder where the log's index goes":
                // Both faults share this branch: the one whose name has "index" in it gets -shm,
                // the other -wal.
                var companion = database + (fault.Contains("index") ? "-shm" : "-wal");
                File.Delete(companion);
                Directory.CreateDirectory(companion);
                return null;
            case "a named pipe where the log goes":
                File.Delete(database + "-wal");
                Run("mkfifo", database + "-wal");
                return null;
            case "a log's index that nobody may change":
                // As a run of an earlier version left it; this one keeps the index in its own memory.
                File.WriteAllBytes(database + "-shm", new byte[32 * 1024]);
                Run("chattr", $"+i {database}-shm");
                return null;
            case "a read-only disk":
                disk!.MakeReadOnly();
                return null;
            case "another program holding the file":
                // Without pooling, disposing of the connection really closes the file; a pooled
                // one could keep it open after the test lets go.
                var other = new SqliteConnection($"Data Source={database};Pooling=False");
                other.Open();
                // Only the command is disposed of here. The transaction stays open on the returned
                // connection, and its lock lasts until the caller disposes of that.
                using (var take = other.CreateCommand())
                {
                    take.CommandText = "BEGIN EXCLUSIVE";
                    take.ExecuteNonQuery();
                }

                return other;
            // Meant for the full disk, but a name that matches no case lands here too and fails on
            // the missing disk.
            default:
                disk!.Fill();
                return null;
        }
    }

    /// <summary>
    /// Clears away the obstacle but brings back no deleted database, so after some faults the
    /// server starts with an empty folder.
    /// </summary>
    private static void Mend(string fault, string data, TemporaryMount? disk)
    {
        switch (fault)
        {
            case "a folder where the database goes":
                // Not recursive on purpose of the check: it throws if anything was put into the
                // folder meanwhile.
                Directory.Delete(Path.Combine(data, "players.db"));
                break;
            case "a file where the data folder goes":
                File.Delete(data);
                break;
            case "a log that nobody may change":
                Run("chattr", $"-i {Path.Combine(data, "players.db-wal")}");
                break;
            case "a database that nobody may change":
                Run("chattr", $"-i {Path.Combine(data, "players.db")}");
                break;
            case "a named pipe where the database goes" or "a link to nothing where the database goes":
                File.Delete(Path.Combine(data, "players.db"));
                break;
            case "a folder where the log goes":
                Directory.Delete(Path.Combine(data, "players.db-wal"));
                break;
            case "a folder where the log's index goes":
                Directory.Delete(Path.Combine(data, "players.db-shm"));
                break;
            case "a named pipe where the log goes":
                File.Delete(Path.Combine(data, "players.db-wal"));
                break;
            case "a log's index that nobody may change":
                // The flag has to go first, because an immutable file cannot be deleted.
                Run("chattr", $"-i {Path.Combine(data, "players.db-shm")}");
                File.Delete(Path.Combine(data, "players.db-shm"));
                break;
            case "a read-only disk":
                Run("mount", $"-o remount,rw {disk!.Folder}");
                break;
            case "a full disk":
                disk!.FreeSpace();
                break;
        }
    }

    /// <summary>
    /// Fails the test at once if the tool fails, so no test goes on with a fault that was never
    /// made. The arguments are split at spaces, so paths passed in must contain none.
    /// </summary>
    private static void Run(string command, string arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}

/// <summary>A table of tests on a disk of their own, skipped with the reason where this system cannot make one.</summary>
public sealed class NeedsDiskTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A null reason leaves the test to run, and a text skips it and is shown as the reason.
    /// </summary>
    public NeedsDiskTheoryAttribute() => Skip = TemporaryMount.WhyImpossible;
}
