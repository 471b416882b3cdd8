/*
 * Starts the game against its local server and checks what the player meets: a normal start, a
 * failed one that can be retried, damaged local files, and a saved career that is lost, unreadable
 * or can't be written. Playthrough.Launch returns while the game is still loading, whereas Start
 * goes on to the first screen. The Wire records calls and can replace the server's answers until
 * Restore. Tests that damage stored data do it while the server is stopped, and most of them
 * compare snapshots of the profile folder to show that nothing was changed.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using QuorVale.Common;
using QuorVale.Driver;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;

namespace QuorVale.Journeys;

public sealed class BootJourneys
{
    /// <summary>
    /// The time allowed for the retry popup or the end of the game, which come after a series of
    /// failed logins and not at the first.
    /// </summary>
    private const float RetryPatience = 60;
    private const string AllDone = "--------- All done";

    /// <summary>
    /// Serves both as a server's answer that can't be read and as the content of a damaged file.
    /// </summary>
    private static readonly byte[] Garbage = "<html>Bad gateway</html>"u8.ToArray();

    /// <summary>
    /// The theory passes the names and looks the action up here, so a new outage needs one entry
    /// and no new test.
    /// </summary>
    private static readonly Dictionary<string, Action<Playthrough>> Outages = new()
    {
        ["server down"] = game => game.StopServer(),
        ["server silent"] = game => game.Wire.Hang(ServiceCodes.Login),
        ["login locked"] = game => game.Wire.Answer(ServiceCodes.Login, HttpStatusCode.Locked),
        ["garbage for a login"] = game => game.Wire.Answer(ServiceCodes.Login, HttpStatusCode.OK, Garbage),
        ["no record"] = game => game.Wire.Answer(ServiceCodes.Init, HttpStatusCode.ServiceUnavailable),
        ["no tables"] = game => game.Wire.Answer(ServiceCodes.Blueprints, HttpStatusCode.InternalServerError),
        ["no token"] = game => game.Wire.Answer(ServiceCodes.Login, HttpStatusCode.OK),
        ["record without a team"] = game => Answer(game, ServiceCodes.Init, new KvdCommonInitResponseProto { Player = new() { Id = "1" } }),
    };

    public static TheoryData<string> OutageNames => [.. Outages.Keys];

    [Fact]
    public void The_first_start_loads_and_welcomes_and_the_second_downloads_nothing()
    {
        using var game = Playthrough.Launch(Profile.New);
        Assert.Equal("Loading...", game.TextOf("LoadingScreen/Progress/Status"));
        game.WaitFor("WelcomePopup");
        Assert.True(game.ShowsText("100%"));

        game.Restart();

        // The record is asked for at every start, but the tables once: the second start takes them
        // from the copy kept by the first.
        Assert.Equal(2, game.Wire.CallsTo(ServiceCodes.Init).Count);
        Assert.Single(game.Wire.CallsTo(ServiceCodes.Blueprints));
    }

    [Fact]
    public void A_returning_players_start_fills_the_loading_bar_then_says_it_is_done_then_loads_home()
    {
        using var game = Playthrough.Launch(Profile.AfterTutorial);
        (float Bar, bool Home)? done = null;
        void OnWritten(LogEntry entry)
        {
            if (entry.Message.StartsWith(AllDone, StringComparison.Ordinal))
            {
                // Runs while the line is being written, so it catches the bar and the scenes at
                // that very moment; a look after the wait would find home already loaded. The
                // first line wins if there are several.
                done ??= (Scenes.FindFirst<UILoadingScreen>()?.ProcessBar.Value ?? 0,
                    Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);
            }
        }

        Log.Written += OnWritten;
        try
        {
            game.StepUntil(() => GameInitFlowManager.HasReachedFirstScreen);
        }
        finally
        {
            // Log.Written outlives the playthrough, so the handler must come off even when the
            // wait fails.
            Log.Written -= OnWritten;
        }

        Assert.Equal((1f, false), done);
        Assert.Single(game.Logged, entry => entry.Message.StartsWith(AllDone, StringComparison.Ordinal));
        Assert.NotNull(Scenes.Find(CommonSceneAndTemplateRef.HomeScene));
        game.WaitFor("HomeUI/Play");
    }

    [Fact]
    public void A_returning_players_loading_screen_runs_to_full_before_home_is_loaded_with_an_overlay_of_its_own()
    {
        using var game = Playthrough.Launch(Profile.AfterTutorial);
        // The bar is held from the start, since its screen no longer exists when the value is
        // checked.
        var bar = game.WaitFor("BootCanvas/LoadingScreen").Require<UILoadingScreen>().ProcessBar;
        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);

        Assert.Equal(1, bar.Value);
        Assert.Empty(Scenes.FindAll<UILoadingScreen>());
        var overlay = Assert.Single(Scenes.FindAll<CommonLoading>());
        // The overlay must belong to the home scene and not be carried over from boot, and it must
        // be transparent so that it doesn't cover home.
        Assert.Equal(Scenes.Find(CommonSceneAndTemplateRef.HomeScene), overlay.SceneObject.Scene);
        Assert.Equal(0, overlay.RootCanvas.Alpha);
        game.StepUntil(() => GameInitFlowManager.HasReachedFirstScreen && game.CanTap("HomeUI/Play"));
    }

    [Theory]
    [MemberData(nameof(OutageNames))]
    public void A_failed_start_can_be_retried_until_the_server_is_back(string outage)
    {
        using var game = Playthrough.Launch(Profile.New);
        Outages[outage](game);

        // The first retry is made while the outage lasts, so the popup has to go away and then
        // come back.
        game.Tap("RetryPopup/Window/Retry", RetryPatience);
        game.WaitUntilGone("RetryPopup");
        game.WaitFor("RetryPopup", RetryPatience);
        // While the popup waits for an answer, the progress must stand still.
        var progress = game.TextOf("Progress/Bar");
        game.Advance(5);
        Assert.Equal(progress, game.TextOf("Progress/Bar"));

        game.Wire.Restore();
        // Stopping first suits every outage: in some the server is still running, in one it is
        // already down.
        game.StopServer();
        game.StartServer();
        game.Tap("RetryPopup/Window/Retry");
        game.WaitFor("WelcomePopup");

        // Each attempt could have left a player object behind, and one must remain. The next check
        // also fails if there is no cancellation source, since a null is not false.
        Assert.Single(Scenes.FindAll<PlayerDataMaster>());
        Assert.False(ServiceSharedInformation.CancellationTokenSource?.IsCancellationRequested);
        Assert.NotEmpty(game.Service<PlayerShopData>().DailyOfferPackages);
    }

    [Fact]
    public void The_tables_the_server_sent_are_cached_and_served_at_the_next_start_even_when_the_map_is_empty()
    {
        using var game = Playthrough.Launch(Profile.New);
        Answer(game, ServiceCodes.Blueprints, new CommonBlueprintResponseProto());
        game.WaitForFirstScreen();

        game.Restart();

        // The empty answer still leaves a file, and the next start accepts it without asking the
        // server again.
        Assert.Equal(16, new FileInfo(Path.Combine(game.ProfileFolder, GameBlueprintDataServiceManager.BlueprintDataKey)).Length);
        Assert.Single(game.Wire.CallsTo(ServiceCodes.Blueprints));
    }

    [Fact]
    public void A_double_tap_on_retry_starts_the_game_once()
    {
        using var game = Playthrough.Launch(Profile.New);
        game.Wire.Answer(ServiceCodes.Login, HttpStatusCode.Locked);
        var retry = game.WaitFor("RetryPopup/Window/Retry", RetryPatience);
        // The server answers again before the taps, so a second start would get through and be
        // seen in the counts below.
        game.Wire.Restore();

        game.Tap(retry, RetryPatience);
        // Taps the place and not the button, so it goes ahead even if the first tap has already
        // taken the popup away.
        game.TapAt(Finger.CenterOf(retry));
        game.WaitFor("WelcomePopup");
        game.Advance(3);

        Assert.Single(Scenes.FindAll<PlayerDataMaster>());
        Assert.Single(game.Wire.CallsTo(ServiceCodes.Init));
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData(DeviceIdentity.FileName)]
    [InlineData(QVSaveData.DefaultFile)]
    [InlineData(GameBlueprintDataServiceManager.BlueprintDataKey)]
    public void A_damaged_file_costs_neither_identity_nor_progress(string file)
    {
        using var game = Playthrough.Start(Profile.New);
        var player = game.Record.Id;
        game.Service<UserProperties>().Set("seen", 3);
        // Sends the value to the server at once, so it can survive the loss of a local file; the
        // second that follows gives the call time to arrive.
        game.Service<UserProperties>().SaveValues(forceSendToServer: true);
        game.Advance(1);

        // The file is overwritten between the two runs, when the game is no longer using it.
        game.Restart(meanwhile: () => File.WriteAllBytes(Path.Combine(game.ProfileFolder, file), Garbage));

        Assert.Equal(player, game.Service<PlayerDataMaster>().PlayerData.UserID.Value);
        Assert.Equal(3, game.Service<UserProperties>().Get<int>("seen"));
        Assert.Equal("3", game.Record.ClientData.TextOf(".", "seen"));
        // Of these files, the damaged table cache is the one whose loss is expected to be logged
        // as an error.
        if (file == GameBlueprintDataServiceManager.BlueprintDataKey)
        {
            game.ExpectError("Unable to read local data");
        }
    }

    [Theory]
    [InlineData("deleted", "is gone")]
    [InlineData("emptied", "is gone")]
    [InlineData("damaged", "is damaged")]
    [InlineData("moved", "is damaged")]
    [InlineData("clock", "is damaged")]
    public void A_career_that_the_server_has_lost_or_cannot_read_ends_the_game_in_one_line_and_touches_nothing(string loss, string told)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        var (player, logins) = (game.Record.Id, game.Wire.CallsTo(ServiceCodes.Login).Count);
        // Gives the database a second row, which the moved case needs as the source of the other
        // player's record.
        game.Server.PreparePlayer("another device", _ => { });
        Dictionary<string, string> before = [];

        game.Restart(
            meanwhile: () =>
            {
                game.StopServer();
                Lose(Path.Combine(game.ProfileFolder, "server", "players.db"), loss, player);
                // Taken after the damage and before the server starts again, so the comparison at
                // the end covers whatever the server and the game do to the files on meeting it.
                before = Snapshot(game.ProfileFolder);
                game.StartServer();
            },
            reachesFirstScreen: false);
        game.StepUntil(() => game.AbandonedWith is not null, RetryPatience);

        var line = game.AbandonedWith ?? "";
        Assert.StartsWith($"The saved career of player {player} {told}: the game's server ", line);
        Assert.EndsWith($"To begin a new career, move the folder {game.ProfileFolder} away and start the game again.", line);
        Assert.DoesNotContain('\n', line);
        if (loss == "clock")
        {
            var database = Path.Combine(game.ProfileFolder, "server", "players.db");
            Assert.Contains($"since the database {database} is damaged (its table running_clock holds 'abc' as seconds, ", line);
        }

        Assert.True(game.QuitRequested);
        game.Advance(3);
        Assert.False(game.Shows("RetryPopup"));
        // The login was tried 12 more times before the game gave up, and the lost career led to no
        // retry popup.
        Assert.Equal(logins + 12, game.Wire.CallsTo(ServiceCodes.Login).Count);
        // The second snapshot is taken under the same conditions as the first, with the server
        // stopped.
        game.StopServer();
        game.RestartEngine();
        Assert.Equal(before, Snapshot(game.ProfileFolder));
    }

    [Fact]
    public void A_login_that_gives_another_player_ends_the_game_as_damaged_and_keeps_nothing_of_that_player()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        var (player, inits) = (game.Record.Id, game.Wire.CallsTo(ServiceCodes.Init).Count);
        Dictionary<string, string> before = [];
        game.Restart(
            meanwhile: () =>
            {
                // Given as a function so that each login gets a response of its own, since a
                // response message can't be relied on after its first use.
                game.Wire.Answer(ServiceCodes.Login, () => LoginAs("999"));
                game.StopServer();
                before = Snapshot(game.ProfileFolder);
                game.StartServer();
            },
            reachesFirstScreen: false);
        game.StepUntil(() => game.AbandonedWith is not null, RetryPatience);

        Assert.StartsWith($"The saved career of player {player} is damaged: the game's server ", game.AbandonedWith);
        // The count has not risen, so the game ended on seeing the other player's login, before
        // asking for any record.
        Assert.Equal(inits, game.Wire.CallsTo(ServiceCodes.Init).Count);
        game.StopServer();
        game.RestartEngine();
        Assert.Equal(before, Snapshot(game.ProfileFolder));
    }

    // No other program can take the database while the server runs, since the server holds it alone; at the start, one that holds
    // it stops the start, as the server's own tests show.
    [NeedsDiskTheory]
    [InlineData("players.db-wal", "is not permitted to change the file")]
    public void A_log_that_cannot_be_changed_ends_the_game_in_the_servers_line_and_keeps_nothing(string file, string told)
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        var database = Path.Combine(game.ProfileFolder, "server", "players.db");
        var before = game.Record;
        // The immutable flag stops even the administrator from writing to the file. It is taken
        // off in the finally block, or the profile folder could not be cleaned up afterwards.
        Chattr("+i", database + "-wal");
        try
        {
            game.Service<UserProperties>().Set("seen", 5);
            game.Service<UserProperties>().SaveValues(forceSendToServer: true);
            game.StepUntil(() => game.AbandonedWith is not null, RetryPatience);
        }
        finally
        {
            Chattr("-i", database + "-wal");
        }

        var line = game.AbandonedWith ?? "";
        Assert.StartsWith($"The game's server cannot keep your career: the ", line);
        Assert.Contains($"{Path.Combine(game.ProfileFolder, "server", file)} ", line);
        Assert.Contains(told, line);
        Assert.EndsWith(", then start the game again.", line);
        Assert.DoesNotContain('\n', line);
        Assert.True(game.QuitRequested);
        // The value that could not be written must not show up in the player's record.
        Assert.Equal(before, game.Record);
    }

    [Fact]
    public void A_career_found_damaged_in_the_middle_of_play_ends_the_game_in_one_line_whichever_call_meets_it()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        var player = game.Record.Id;
        game.StopServer();
        // The record is cut while the game itself keeps running, so a save in play meets the
        // damage instead of a login at the start.
        Lose(Path.Combine(game.ProfileFolder, "server", "players.db"), "damaged", player);
        game.StartServer();

        game.Service<UserProperties>().Set("seen", 4);
        game.Service<UserProperties>().SaveValues(forceSendToServer: true);
        game.StepUntil(() => game.AbandonedWith is not null, RetryPatience);

        Assert.StartsWith($"The saved career of player {player} is damaged: the game's server ", game.AbandonedWith);
        Assert.True(game.QuitRequested);
    }

    [Theory]
    [InlineData(425, "This computer's clock is more than 5 minutes off the server's.\nSet it right, then retry.")]
    [InlineData(507, "The disk where the game's server keeps your career is full.\nMake some room on it, then retry.")]
    public void A_refusal_that_the_player_can_mend_is_told_as_what_it_is_and_the_start_retried(int status, string told)
    {
        using var game = Playthrough.Launch(Profile.New);
        game.Wire.Answer(ServiceCodes.Login, (HttpStatusCode)status);

        game.StepUntil(() => game.CanTap("RetryPopup/Window/Retry"), RetryPatience);

        Assert.Equal(told, game.TextOf("RetryPopup/Window/Message"));
        // The popup comes after 12 refused logins, so these two statuses are retried like other
        // failures before the player is told.
        Assert.Equal(12, game.Wire.CallsTo(ServiceCodes.Login).Count);
        game.Wire.Restore();
        game.Tap("RetryPopup/Window/Retry");
        game.WaitFor("WelcomePopup");
    }

    /// <summary>
    /// A server that refuses a request by its time says why, and the game tells the player that, not that his clock is off: the
    /// time may be one at which the server served requests while its own clock was wrong.
    /// </summary>
    [Fact]
    public void A_refusal_by_time_that_the_server_explains_is_told_in_its_words()
    {
        using var game = Playthrough.Launch(Profile.New);
        const string Line = "a request signed at a time whose served requests are no longer known, until the clock passes it";
        var detail = new MaintenanceErrorProto { Message = Line };
        // The explanation is wrapped as the data of the usual response and sent with the same
        // status 425 that, without a body, is told as a wrong clock. The text must therefore come
        // from the body.
        game.Wire.Answer(ServiceCodes.Login, (HttpStatusCode)425, new BaseResponseProto { Data = detail.ToByteString() }.ToByteArray());

        game.StepUntil(() => game.CanTap("RetryPopup/Window/Retry"), RetryPatience);

        Assert.Equal($"The game's server refused the request: {Line}.\nRetry later.", game.TextOf("RetryPopup/Window/Message"));
    }

    /// <summary>
    /// Deletes or empties the stopped server's database, cuts the player's stored record in half, or puts another player's whole
    /// record in the player's row.
    /// </summary>
    private static void Lose(string database, string loss, string player)
    {
        if (loss is "damaged" or "moved" or "clock")
        {
            // Without pooling, disposing the connection closes the file, so the server can take
            // hold of the database when it starts again.
            using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            using var cut = connection.CreateCommand();
            // A state of 100 bytes is cut to its first 50 in the damaged case. The clock case has
            // no player to select; its condition is true for a positive id and lets it share the
            // parameter added below.
            cut.CommandText = loss switch
            {
                "damaged" => "UPDATE players SET state = substr(state, 1, length(state) / 2) WHERE id = $id",
                "moved" => "UPDATE players SET state = (SELECT state FROM players WHERE id <> $id) WHERE id = $id",
                _ => "UPDATE running_clock SET seconds = 'abc' WHERE $id > 0",
            };
            cut.Parameters.AddWithValue("$id", long.Parse(player, CultureInfo.InvariantCulture));
            // Makes sure that the damage was done to exactly one row; otherwise a test could pass
            // on a sound database.
            Assert.Equal(1, cut.ExecuteNonQuery());
            return;
        }

        // The pattern also takes the files that SQLite keeps beside the database, such as its
        // write-ahead log, so no part of the old career stays behind.
        Array.ForEach(Directory.GetFiles(Path.GetDirectoryName(database)!, "players.db*"), File.Delete);
        if (loss == "emptied")
        {
            // A file of no bytes is there but holds no tables, unlike the deleted case, where
            // there is no file.
            File.WriteAllBytes(database, []);
        }
    }

    /// <summary>
    /// Maps each file's relative path to the hash of its content, so comparing two snapshots shows
    /// files that were added, removed or changed.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) => Directory
        .GetFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));

    private static void Chattr(string change, string path)
    {
        using var process = System.Diagnostics.Process.Start("chattr", $"{change} {path}");
        process.WaitForExit();
        // Fails here if the flag could not be changed, since the test would otherwise run against
        // a file that can still be written.
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>A login answered as a server would answer it, but for the player named.</summary>
    private static HttpResponseMessage LoginAs(string player)
    {
        var claims = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["session"] = "0", ["player"] = player });
        var answer = new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(new BaseResponseProto { Data = new CommonLoginResponseProto().ToByteString() }.ToByteArray()),
        };
        // The player is named in the claims of the token in this header; the body is an empty
        // login response.
        answer.Headers.TryAddWithoutValidation(RequestSigner.TokenHeader, Compact.Serialize([0], claims, [0]));
        return answer;
    }

    private static void Answer(Playthrough game, string code, IMessage answer) =>
        game.Wire.Answer(code, answer);
}

/// <summary>A table of tests that change files as only the system's administrator may, skipped where the tests cannot make a disk.</summary>
public sealed class NeedsDiskTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A null reason lets the theory run, while any text skips it and is shown as the reason.
    /// </summary>
    public NeedsDiskTheoryAttribute() => Skip = TemporaryMount.WhyImpossible;
}
