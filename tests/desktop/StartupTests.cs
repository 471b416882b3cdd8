/*
 * Starts the game as a process on a temporary profile and judges it by its exit code, its error
 * lines and the files it leaves. A refused start must end with code 1 and one line; a clean close
 * gives code 0 and no errors. Several tests first run the game once to get a real profile, alter
 * it, and start again. The cached tables file is the sign that loading has finished, so a test
 * that starts twice and waits twice has to delete it in between.
 */
using System.Runtime.Versioning;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace QuorVale.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("vantor-").FullName;

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    /// <summary>
    /// Options are split at spaces, so "--concept 6" becomes two arguments and "--server" ends the
    /// list without a value. The last row has valid options and therefore gets as far as the
    /// missing display; the others must be refused for their options first.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option '--fast'")]
    [InlineData("--concept 6", "from 1 to 5")]
    [InlineData("--server ftp://example.org", "http or https")]
    [InlineData("--server", "needs a value")]
    [InlineData("--concept 5", "no display")]
    public void What_cannot_start_says_why_in_one_line(string options, string reason)
    {
        using var game = new GameProcess(["--profile", _profile, .. options.Split(' ')], hasDisplay: false);

        AssertRefused(game, reason);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_refused()
    {
        // A plain file in the folder's place stops the game whatever rights the test runs with,
        // whereas a mode would not hold back root.
        var notAFolder = Path.Combine(_profile, "file");
        File.WriteAllText(notAFolder, string.Empty);
        using var game = new GameProcess(["--profile", notAFolder]);

        AssertRefused(game, "cannot be written");
    }

    [Fact]
    public void A_second_copy_is_kept_out_of_the_profile_and_the_first_closes_cleanly()
    {
        using var first = new GameProcess(["--profile", _profile]);
        // The second copy starts only once the first has loaded, so it is certain which of them
        // holds the profile.
        WaitUntilLoaded();

        using var second = new GameProcess(["--profile", _profile]);
        AssertRefused(second, "in use");

        AssertClosesCleanly(first);
    }

    [Fact]
    public void A_copy_that_was_killed_leaves_the_profile_free_for_the_next()
    {
        using (var killed = new GameProcess(["--profile", _profile]))
        {
            WaitUntilLoaded();
            killed.Kill();
        }

        // The killed copy left this file behind, and with it in place the wait below would return
        // at once.
        File.Delete(CachedTables);
        using var next = new GameProcess(["--profile", _profile]);
        WaitUntilLoaded();

        AssertClosesCleanly(next);
    }

    [Fact]
    public void A_copy_asked_to_close_while_its_window_opens_closes_cleanly()
    {
        using var game = new GameProcess(["--profile", _profile]);
        var taken = Path.Combine(_profile, "profile.lock");
        // The lock file is awaited instead of the cached tables, so that the request to close can
        // arrive while the game is still starting.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(taken), TimeSpan.FromMinutes(1)), "The game never took its profile.");

        AssertClosesCleanly(game);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_profile_is_its_owners_alone_after_a_first_start_and_after_a_start_on_one_that_others_could_read()
    {
        // Removed so that the game makes the folder itself and the mode checked is the one it
        // chose.
        Directory.Delete(_profile);
        StartAndClose();
        // These are the keys of one reading, so the set stays the same while the modes on disk are
        // changed below.
        var entries = Modes().Keys;
        Assert.Contains("signing_text", entries);
        Assert.Contains(DeviceFile, entries);
        Assert.Contains(Path.Combine("server", "players.db"), entries);
        Assert.All(Modes(), entry => Assert.Equal((entry.Key, OwnersAlone(entry.Key)), (entry.Key, entry.Value)));

        // As an earlier version left what it made; the profile folder, which the test names, is the test's own.
        foreach (var entry in entries.Where(entry => entry != "."))
        {
            var path = Path.Combine(_profile, entry);
            // Adds bits and takes none away: a file goes from 600 to 644, a folder from 700 to
            // 755.
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | (Directory.Exists(path) ? OthersMayList : OthersMayRead));
        }

        File.Delete(CachedTables);
        StartAndClose();

        Assert.All(Modes(), entry => Assert.Equal((entry.Key, OwnersAlone(entry.Key)), (entry.Key, entry.Value)));
    }

    /// <summary>
    /// A missing and an empty database must both be told as gone, while a shortened state and a
    /// broken page must be told as damaged. Each case begins with a complete run, so that there is
    /// a career to lose.
    /// </summary>
    [Theory]
    [InlineData("deleted", "is gone")]
    [InlineData("emptied", "is gone")]
    [InlineData("damaged", "is damaged")]
    [InlineData("flipped", "is damaged")]
    public void A_career_lost_from_the_database_is_told_in_one_line_and_the_profile_is_left_as_it_was(string loss, string told)
    {
        using (var first = new GameProcess(["--profile", _profile]))
        {
            WaitUntilLoaded();
            AssertClosesCleanly(first);
        }

        var database = Path.Combine(_profile, "server", "players.db");
        if (loss == "damaged")
        {
            // Without pooling the file is closed along with the connection; a pooled one could
            // still hold it when the game starts.
            using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            using var cut = connection.CreateCommand();
            // Keeps the first half of the state, so 101 characters become 50. The count of 1
            // confirms that there was one player to damage.
            cut.CommandText = "UPDATE players SET state = substr(state, 1, length(state) / 2)";
            Assert.Equal(1, cut.ExecuteNonQuery());
        }
        else if (loss == "flipped")
        {
            FlipPageType(database, "players");
        }
        else
        {
            // The pattern also takes the files SQLite keeps beside the database, such as the
            // write-ahead log, so nothing is left there to recover from.
            Array.ForEach(Directory.GetFiles(Path.GetDirectoryName(database)!, "players.db*"), File.Delete);
            if (loss == "emptied")
            {
                // SQLite opens a file of no length as a database without tables, so this case has
                // to be noticed by what is missing and not by a failed opening.
                File.WriteAllBytes(database, []);
            }
        }

        var before = Snapshot();
        using var second = new GameProcess(["--profile", _profile]);

        AssertRefused(second, $"{told}: the game's server");
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Each fault puts the wrong kind of entry in a place the server needs, after a good start has
    /// made the rest of the profile.
    /// </summary>
    [Theory]
    [InlineData("a file where the data folder goes", "server is not a folder")]
    [InlineData("a folder where the database goes", "server/players.db is a folder, not a file")]
    public void A_server_folder_that_cannot_be_used_is_told_in_one_line_and_the_profile_is_left_as_it_was(string fault, string told)
    {
        StartAndClose();
        var server = Path.Combine(_profile, "server");
        if (fault == "a file where the data folder goes")
        {
            Directory.Delete(server, recursive: true);
            File.WriteAllText(server, "");
        }
        else
        {
            Array.ForEach(Directory.GetFiles(server, "players.db*"), File.Delete);
            Directory.CreateDirectory(Path.Combine(server, "players.db"));
        }

        var before = Snapshot();
        using var game = new GameProcess(["--profile", _profile]);

        var (exitCode, errors) = game.WaitForEnd();
        Assert.Equal(1, exitCode);
        Assert.StartsWith("The game's server could not start: ", Assert.Single(errors));
        // The message has to name the full path at fault, not just the kind of fault.
        Assert.Contains($"{_profile}/{told} ", errors[0]);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Flips one bit of the type of a table's first page, as a disk that went bad under it would.</summary>
    private static void FlipPageType(string database, string table)
    {
        long page, size;
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            using var query = connection.CreateCommand();
            // One row gives both numbers: the page where the table's tree starts and the size of
            // every page in the file.
            query.CommandText = "SELECT rootpage, page_size FROM sqlite_schema, pragma_page_size WHERE name = $name";
            query.Parameters.AddWithValue("$name", table);
            using var found = query.ExecuteReader();
            Assert.True(found.Read());
            (page, size) = (found.GetInt64(0), found.GetInt64(1));
        }

        using var file = new FileStream(database, FileMode.Open, FileAccess.ReadWrite);
        // Pages count from 1, so page 3 of 4096 bytes starts at 8192. The first page has the
        // 100-byte file header ahead of its type.
        file.Position = ((page - 1) * size) + (page == 1 ? 100 : 0);
        var type = file.ReadByte();
        // Reading moved the position on by one, so it steps back to overwrite the same byte.
        file.Position--;
        // A table page has type 13 or 5, which this turns into 12 or 4, and SQLite knows neither
        // as a page type.
        file.WriteByte((byte)(type ^ 1));
    }

    /// <summary>
    /// The write time is kept with the hash, so that a file rewritten with the same bytes also
    /// counts as changed. Only files are listed, not folders.
    /// </summary>
    private Dictionary<string, (string Hash, DateTime Written)> Snapshot() => Directory
        .GetFiles(_profile, "*", SearchOption.AllDirectories)
        .ToDictionary(
            path => Path.GetRelativePath(_profile, path),
            path => (Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))), File.GetLastWriteTimeUtc(path)));

    private const UnixFileMode OthersMayRead = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    /// <summary>
    /// A folder needs the execute bit as well before others can enter it.
    /// </summary>
    private const UnixFileMode OthersMayList = OthersMayRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    private const string DeviceFile = "device_id";

    private string CachedTables => Path.Combine(_profile, "save_bp_data.kvd");

    /// <summary>The profile folder itself, as ".", and what is in it and in its folders.</summary>
    [UnsupportedOSPlatform("windows")]
    private Dictionary<string, UnixFileMode> Modes() => new DirectoryInfo(_profile)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .Prepend(new DirectoryInfo(_profile))
        .ToDictionary(entry => Path.GetRelativePath(_profile, entry.FullName), entry => entry.UnixFileMode);

    /// <summary>
    /// Looks at the disk when called, so the entry must still exist: 700 for a folder, 600 for
    /// anything else.
    /// </summary>
    private UnixFileMode OwnersAlone(string entry) => Directory.Exists(Path.Combine(_profile, entry))
        ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        : UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Relies on the cached tables being absent beforehand; otherwise the game would be asked to
    /// close before it had loaded.
    /// </summary>
    private void StartAndClose()
    {
        using var game = new GameProcess(["--profile", _profile]);
        WaitUntilLoaded();
        AssertClosesCleanly(game);
    }

    private void WaitUntilLoaded() =>
        Assert.True(SpinWait.SpinUntil(() => File.Exists(CachedTables), TimeSpan.FromMinutes(2)), "The game never finished loading.");

    /// <summary>
    /// The errors are checked before the exit code, so that a failure shows what the game said.
    /// </summary>
    private static void AssertClosesCleanly(GameProcess game)
    {
        game.AskToClose();
        var (exitCode, errors) = game.WaitForEnd();
        Assert.Empty(errors);
        Assert.Equal(0, exitCode);
    }

    [Fact]
    public void On_request_the_start_is_timed_to_the_first_frame_and_to_the_first_screen()
    {
        var report = Path.Combine(_profile, "startup.txt");
        using var game = new GameProcess(["--profile", _profile], environment: new Dictionary<string, string>
        {
            [StartupReport.FileSetting] = report,
        });
        // Waits for all three lines and not just for the file, which may exist before it is
        // complete.
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(report) && File.ReadAllLines(report).Length == 3, TimeSpan.FromMinutes(2)),
            "The game never reported its first screen.");

        var times = File.ReadAllLines(report).Select(line => line.Split(": ")).ToDictionary(parts => parts[0], parts => int.Parse(parts[1]));
        // The first frame cannot come later than the first screen, so the second time serves as
        // the upper bound of the first.
        Assert.InRange(times["start_to_first_frame_ms"], 1, times["start_to_first_screen_ms"]);
        Assert.InRange(times["peak_memory_mb_at_first_screen"], 1, int.MaxValue);
        game.AskToClose();
        Assert.Equal(0, game.WaitForEnd().ExitCode);
    }

    /// <summary>
    /// Waits for the game to end by itself. Assert.Single makes a second error line a failure, even
    /// when the reason is among them.
    /// </summary>
    private static void AssertRefused(GameProcess game, string reason)
    {
        var (exitCode, errors) = game.WaitForEnd();
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Equal(1, exitCode);
    }
}
