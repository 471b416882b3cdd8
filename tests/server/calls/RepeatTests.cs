/*
 * Checks how the server treats logins it cannot match to a player, damaged records, requests whose
 * bytes arrive twice and calls tried again under one key. Two kinds of repeat are kept apart: the
 * same signed request is refused, while a new request with the same call key gets the first answer
 * again. Many tests hold the server's clock, the caller's clock and restarts in a set order,
 * because the time and id of a request decide its fate. The helpers at the end build requests by
 * hand, so that id, time and session can be chosen, and the database is opened directly only while
 * the server is stopped.
 */
using System.Globalization;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>What a player whom the server has lost or cannot read, a request sent again and a call tried again get.</summary>
public sealed class RepeatTests : ServerTest
{
    private const string Purse = "coin_purse";

    private static readonly TimeSpan Window = RequestSigner.TimeWindow;

    /// <summary>
    /// The tests that restart without naming a folder find their database under "data"; other names
    /// belong to tests that start on a folder of their own.
    /// </summary>
    private string DatabaseOf(string folder) => Path.Combine(Folder.FullName, folder, "players.db");

    [Fact]
    public async Task A_login_that_names_a_player_whom_the_server_does_not_hold_for_the_device_is_refused_403()
    {
        // The cases are a real player claimed by another device, then the right device with an id
        // that is no number, then with a negative one.
        foreach (var (device, player) in new[] { ("thief", Player.PlayerId), (Player.DeviceId, "1 OR 1=1"), (Player.DeviceId, "-1") })
        {
            Assert.Equal(403, await LoginStatus(device, player));
        }

        // Without an id the device alone decides: the strange one gets a new player, the known one
        // gets its own back.
        Assert.NotEqual(Player.PlayerId, (await LogInAnother("thief")).PlayerId);
        Assert.Equal(Player.PlayerId, (await LogInAnother(Player.DeviceId)).PlayerId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_database_made_anew_refuses_the_old_id_untouched_and_gives_a_new_player_another_id(bool isEmptied)
    {
        var (oldId, path) = (Player.PlayerId, DatabaseOf("anew"));
        if (isEmptied)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }

        await Restart(folder: "anew");

        Assert.Equal(403, await LoginStatus(Player.DeviceId, oldId));
        // The refused login must not create a file where there was none, nor write to the empty
        // one, nor leave a side file next to it.
        Assert.Equal(isEmptied ? ["players.db"] : [], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Equal(isEmptied ? [] : null, File.Exists(path) ? File.ReadAllBytes(path) : null);

        var newcomer = await LogInAnother(Player.DeviceId);
        // A higher number than the old one means that the old id, still remembered by some caller,
        // cannot come to name the new player.
        Assert.True(long.Parse(newcomer.PlayerId, CultureInfo.InvariantCulture) > long.Parse(oldId, CultureInfo.InvariantCulture));
        await Restart(folder: "anew");
        Assert.Equal(newcomer.PlayerId, (await LogInAnother(Player.DeviceId, newcomer.PlayerId)).PlayerId);
    }

    [Fact]
    public async Task Among_many_players_a_login_refused_again_and_again_costs_no_more_than_a_call_answered()
    {
        const int Crowd = 20_000;
        const int Calls = 30;
        // The rows are written while the server is down, so it meets the crowd as data found at
        // its start.
        WhileStopped(() =>
        {
            // Without pooling, disposing of the connection really closes the file before the
            // server opens it again.
            using var database = new SqliteConnection($"Data Source={DatabaseOf("data")};Pooling=False");
            database.Open();
            using var copy = database.CreateCommand();
            // Counts from 1 to 20,000 and adds each number to the highest id in use, so no id
            // collides. The device hashes are random and match no device of the test, and every
            // row carries a copy of a real state.
            copy.CommandText = """
                WITH RECURSIVE copy(number) AS (SELECT 1 UNION ALL SELECT number + 1 FROM copy WHERE number < $crowd)
                INSERT INTO players (id, device_hash, state)
                SELECT (SELECT max(id) FROM players) + number, randomblob(32), (SELECT state FROM players LIMIT 1) FROM copy
                """;
            copy.Parameters.AddWithValue("$crowd", Crowd);
            return copy.ExecuteNonQuery();
        });

        // Both timings come from the same run on the same machine, so the limit is a comparison
        // and not a fixed number of milliseconds.
        var answered = await Timed(async () => Assert.Equal(200, await Player.StatusOfAsync(ServiceCodes.Init)));
        var refused = await Timed(async () => Assert.Equal(403, await LoginStatus("thief", Player.PlayerId)));

        // A check of the whole file at each refusal, under the store, made each cost some tens of times an answer.
        Assert.True(refused < answered, $"refused logins {refused.TotalMilliseconds:F0} ms, answers {answered.TotalMilliseconds:F0} ms");

        async Task<TimeSpan> Timed(Func<Task> call)
        {
            // The first call runs before the watch starts, which keeps one-time costs out of the
            // 30 that are timed.
            await call();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            for (var count = 0; count < Calls; count++)
            {
                await call();
            }

            return watch.Elapsed;
        }
    }

    [Fact]
    public async Task A_damaged_record_is_refused_422_in_one_line_and_the_other_players_are_served()
    {
        var other = await LogInAnother("other");
        // The count of 1 proves that the cut hit exactly this player's row; without it a wrong id
        // would leave nothing damaged.
        Assert.Equal(1, WhileStopped(() =>
        {
            using var database = new SqliteConnection($"Data Source={DatabaseOf("data")};Pooling=False");
            database.Open();
            using var cut = database.CreateCommand();
            cut.CommandText = "UPDATE players SET state = substr(state, 1, length(state) / 2) WHERE id = $id";
            cut.Parameters.AddWithValue("$id", long.Parse(Player.PlayerId, CultureInfo.InvariantCulture));
            return cut.ExecuteNonQuery();
        }));
        // The server was started again and may listen elsewhere, so this caller has to be given
        // the new address.
        other.Address = Server.Address;

        // The record is met in three ways: by a call within the session, by a login with the
        // device alone and by one that also names the player. Each gives one line, hence the count
        // of 3 below.
        Assert.Equal(422, await Player.StatusOfAsync(ServiceCodes.Init));
        Assert.Equal(422, await LoginStatus(Player.DeviceId, ""));
        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));

        Assert.Equal(200, await other.StatusOfAsync(ServiceCodes.Init));
        Assert.Equal(3, Damage.Count);
        Assert.All(Damage, line => Assert.Matches($"^The stored record of player {Player.PlayerId} is damaged [^\n]+$", line));
    }

    [Fact]
    public async Task A_request_sent_again_is_refused_409_and_serves_once()
    {
        MakeRich();
        var gems = Balance("GEM");
        // The twins share id, time and signature, which is what makes the second a repeat and not
        // a second purchase.
        var (first, again) = Twins(ServiceCodes.Purchase, Order(Purse).ToByteArray());

        Assert.Equal(200, (int)(await Http.SendAsync(first)).StatusCode);
        Assert.Equal(409, (int)(await Http.SendAsync(again)).StatusCode);
        Assert.Equal(gems - Tables.Shop.Package[Purse].Price.Currency["GEM"], Balance("GEM"));

        // A login is signed without a session, so the empty text is passed; leaving it out would
        // use the player's session.
        var (login, loginAgain) = Twins(ServiceCodes.Login, LoginOf(Player.DeviceId, Player.PlayerId).ToByteArray(), session: "");
        Assert.Equal(200, (int)(await Http.SendAsync(login)).StatusCode);
        Assert.Equal(409, (int)(await Http.SendAsync(loginAgain)).StatusCode);
    }

    /// <summary>
    /// The cases lie one second on either side of five minutes, plus two far off; the exact edge is
    /// not covered.
    /// </summary>
    [Theory]
    [InlineData("-365.00:00:00", 425)]
    [InlineData("3650.00:00:00", 425)]
    [InlineData("00:05:01", 425)]
    [InlineData("-00:05:01", 425)]
    [InlineData("00:04:59", 200)]
    [InlineData("-00:04:59", 200)]
    public async Task A_time_further_from_the_servers_clock_than_the_window_is_refused_425(string offset, int status)
    {
        Assert.Equal(TimeSpan.FromMinutes(5), Window);
        MakeRich();
        // Moves the server on first: a caller 4:59 behind then still signs at one second after the
        // test's starting time, not before it.
        Now += Window;
        Player.Clock = new Fixed(Now + TimeSpan.Parse(offset, CultureInfo.InvariantCulture));
        var before = Record;

        Assert.Equal(status, await Player.StatusOfAsync(ServiceCodes.Purchase, Order(Purse)));
        // Checks both directions: a refused purchase leaves the record equal, and a served one has
        // to change it.
        Assert.Equal(status != 200, before.Equals(Record));
    }

    /// <summary>
    /// A lenient number parser would take the leading plus or the decimal part; the server must
    /// not.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("+1749038400")]
    [InlineData("1749038400.0")]
    public async Task A_time_that_is_no_whole_number_of_seconds_is_refused_425(string time)
    {
        // The signature is made over this very text, so the time is the one thing wrong with the
        // request.
        using var request = Signed(ServiceCodes.Init, [], Guid.NewGuid().ToString(), time, Player.Session);
        Assert.Equal(425, (int)(await Http.SendAsync(request)).StatusCode);
    }

    [Fact]
    public async Task However_soon_after_a_restart_a_request_served_before_it_is_refused_409_and_one_never_served_is_served()
    {
        MakeRich();
        var gems = Balance("GEM");
        var (purchase, login) = (Guid.NewGuid().ToString(), Guid.NewGuid().ToString());
        Assert.Equal(200, await SendAsIn(purchase));
        Assert.Equal(200, await SendAsIn(login));

        // The calendar stands still: the server starts again within the second in which both were served.
        await Restart();

        // The answer is 409 and not 200, so the served ids must have outlived the restart.
        Assert.Equal(409, await SendAsIn(purchase));
        Assert.Equal(409, await SendAsIn(login));
        Assert.Equal(gems - Tables.Shop.Package[Purse].Price.Currency["GEM"], Balance("GEM"));

        // A caller whose clock is behind the restarted server's is served as before it.
        Player.Clock = new Fixed(Now - TimeSpan.FromMinutes(2));
        await Player.LogInAsync();
        await Accepted(ServiceCodes.Init);

        // The same bytes for the same id, to the server's address of the moment.
        async Task<int> SendAsIn(string id)
        {
            // The request is built anew at each use. Its bytes stay alike only while Now and the
            // player's session do not change, which is why both ids are sent again before the
            // player logs in below.
            var (code, session) = id == login ? (ServiceCodes.Login, "") : (ServiceCodes.Purchase, Player.Session);
            var body = id == login ? LoginOf("another device", "").ToByteArray() : Order(Purse).ToByteArray();
            using var request = Signed(code, body, id, Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), session);
            return (int)(await Http.SendAsync(request)).StatusCode;
        }
    }

    [Fact]
    public async Task The_ids_served_are_kept_only_for_two_windows_of_the_servers_running()
    {
        for (var minute = 0; minute < 24; minute++)
        {
            Now += TimeSpan.FromMinutes(1);
            await Accepted(ServiceCodes.Init);
        }

        // Two windows are ten minutes, and one call comes each minute, so at least ten ids must
        // still be there. The room up to 16 allows for a sweep that is not made at every call; 24
        // would mean that nothing was forgotten.
        Assert.InRange(ServedIds(), 10, 16);
    }

    /// <summary>
    /// Stops the server for the count, so a test that calls this also restarts it.
    /// </summary>
    private long ServedIds() => WhileStopped(() =>
    {
        using var database = new SqliteConnection($"Data Source={DatabaseOf("data")};Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText = "SELECT count(*) FROM served_requests";
        return (long)count.ExecuteScalar()!;
    });

    [Fact]
    public async Task After_the_clock_ran_a_day_ahead_and_was_set_right_new_requests_are_served_at_once_and_no_bytes_twice()
    {
        MakeRich();
        var gems = Balance("GEM");
        // Every jump of the clock below is reckoned from this moment, since Now itself moves on.
        var rightTime = Now;
        var (first, again) = Twins(ServiceCodes.Purchase, Order(Purse).ToByteArray());
        Assert.Equal(200, (int)(await Http.SendAsync(first)).StatusCode);

        // A day ahead for an hour of calls, long enough for ids to be forgotten there, those of the clock's right time included.
        SetClock(rightTime + TimeSpan.FromDays(1));
        var (ahead, aheadAgain) = Twins(ServiceCodes.Purchase, Order(Purse).ToByteArray());
        Assert.Equal(200, (int)(await Http.SendAsync(ahead)).StatusCode);
        // An hour is six times the two windows for which ids are kept, so the ids of both
        // purchases are gone by its end.
        for (var minute = 0; minute < 60; minute++)
        {
            Now += TimeSpan.FromMinutes(1);
            await Accepted(ServiceCodes.Init);
        }

        // Set right, and the server started again.
        SetClock(rightTime + TimeSpan.FromHours(1));
        await Restart();
        await Accepted(ServiceCodes.Init);
        await Player.LogInAsync();
        await Accepted(ServiceCodes.Init);

        // The bytes of before, at the time that they were signed at, as a clock set back again would take them.
        SetClock(rightTime);
        // With the clock set back, the time of this request is within the window again and its id
        // is no longer known. Neither check would stop it, so the server has to refuse the time
        // itself: 425, not 409.
        Assert.Equal(425, (int)(await Http.SendAsync(Resent(again, ServiceCodes.Purchase, Order(Purse).ToByteArray()))).StatusCode);
        SetClock(rightTime + TimeSpan.FromDays(1));
        Assert.Equal(425, (int)(await Http.SendAsync(Resent(aheadAgain, ServiceCodes.Purchase, Order(Purse).ToByteArray()))).StatusCode);
        // Two purchases were served, one at the right time and one a day ahead; a third price
        // would mean that a repeat got through.
        Assert.Equal(gems - (2 * Tables.Shop.Package[Purse].Price.Currency["GEM"]), Balance("GEM"));
        // The text matters because 425 is also the answer to a clock that is merely too far off.
        Assert.All(Refusals, line => Assert.Contains("lies among those of requests that were served and forgotten since", line));
        Assert.Equal(2, Refusals.Count);
    }

    [Fact]
    public async Task A_request_sent_again_after_the_clock_jumped_ahead_and_back_within_the_window_of_running_is_refused_409()
    {
        MakeRich();
        var gems = Balance("GEM");
        var (first, again) = Twins(ServiceCodes.Purchase, Order(Purse).ToByteArray());
        Assert.Equal(200, (int)(await Http.SendAsync(first)).StatusCode);

        var rightTime = Now;
        // The jump of 1,000 seconds is longer than two windows (600), but hardly any running time
        // goes by. Were ids forgotten by the calendar alone, the call made there would drop the
        // first purchase's id and the repeat below would not get its 409.
        SetClock(rightTime + TimeSpan.FromSeconds(1000));
        await Accepted(ServiceCodes.Init);
        SetClock(rightTime);
        await Restart();

        Assert.Equal(409, (int)(await Http.SendAsync(Resent(again, ServiceCodes.Purchase, Order(Purse).ToByteArray()))).StatusCode);
        await Accepted(ServiceCodes.Init);
        Assert.Equal(gems - Tables.Shop.Package[Purse].Price.Currency["GEM"], Balance("GEM"));
    }

    [Fact]
    public async Task A_clock_off_by_more_than_the_window_is_told_in_one_line_to_the_log_and_the_caller()
    {
        Player.Clock = new Fixed(Now + TimeSpan.FromHours(1));
        using var response = await Player.PostAsync(ServiceCodes.Init, []);

        var line = Assert.Single(Refusals);
        // One hour is 3600 s, and the window of five minutes is the 300 s.
        Assert.Equal($"Call {ServiceCodes.Init} refused: its time is 3600 s ahead of the server's clock, further than the 300 s either way "
            + "that it takes; the caller's clock or the server's is to be set right.", line);
        // The error is wrapped twice: the outer response carries the inner message as bytes in its
        // data.
        var detail = MaintenanceErrorProto.Parser.ParseFrom(BaseResponseProto.Parser.ParseFrom(await response.Content.ReadAsByteArrayAsync()).Data);
        // The caller gets the log line without its opening up to the first colon and without the
        // closing full stop.
        Assert.Equal((425, line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..^1]), ((int)response.StatusCode, detail.Message));
    }

    [Fact]
    public async Task A_refused_call_that_comes_when_a_sweep_is_due_does_not_put_the_sweep_off()
    {
        for (var call = 0; call < 10; call++)
        {
            await Accepted(ServiceCodes.Init);
        }

        // Two windows and a minute make eleven minutes, so the ten ids above are all due to be
        // forgotten.
        Now += (2 * Window) + TimeSpan.FromMinutes(1);
        // This call is the first after the sweep fell due, and it fails. If it counted as the
        // sweep, yet had its work undone, the old ids would still be there after the next call.
        Assert.Equal(400, await Player.StatusOfAsync(ServiceCodes.Purchase, Order("no such package")));
        await Accepted(ServiceCodes.Init);

        // The one id left is that of the last accepted call; the refused one left none.
        Assert.Equal(1, ServedIds());
    }

    /// <summary>
    /// A code added here needs a case in ReadyFor, or it would be sent the purchase order of the
    /// default case.
    /// </summary>
    public static TheoryData<string> Spending() =>
    [
        ServiceCodes.Purchase, ServiceCodes.BattleStart, ServiceCodes.BattleEnd, ServiceCodes.LevelUp, ServiceCodes.StarUp,
        ServiceCodes.Release, ServiceCodes.InboxCollect, ServiceCodes.ClaimTourReward,
    ];

    [Theory]
    [MemberData(nameof(Spending))]
    public async Task Every_attempt_of_one_call_that_spends_or_grants_gets_the_first_answer_and_changes_the_record_once(string code)
    {
        // The preparation comes first, because its own calls change the record too.
        var request = await ReadyFor(code);
        var key = Guid.NewGuid().ToString();
        using var first = await Player.PostAsync(code, request.ToByteArray(), key);
        var changed = Record;
        Assert.Equal(200, (int)first.StatusCode);

        // Same key and same body, but not the same request: a repeat of the signed bytes would be
        // refused 409.
        using var retry = await Player.PostAsync(code, request.ToByteArray(), key);

        Assert.Equal(200, (int)retry.StatusCode);
        Assert.Equal(await first.Content.ReadAsByteArrayAsync(), await retry.Content.ReadAsByteArrayAsync());
        // The record was read between the two attempts, so any second charge or grant would make
        // it differ.
        Assert.Equal(changed, Record);
    }

    [Fact]
    public async Task A_call_key_serves_only_the_request_that_it_came_with_and_without_one_each_call_is_new()
    {
        MakeRich();
        var price = Tables.Shop.Package[Purse].Price.Currency["GEM"];
        var gems = Balance("GEM");
        var key = Guid.NewGuid().ToString();

        Assert.Equal(200, (int)(await Player.PostAsync(ServiceCodes.Purchase, Order(Purse).ToByteArray(), key)).StatusCode);
        // The key is bound to both body and call: another order under it is refused, and so is the
        // same order sent to another call. The third refusal is of a key of 65 characters.
        Assert.Equal(400, (int)(await Player.PostAsync(ServiceCodes.Purchase, Order(Purse, 2).ToByteArray(), key)).StatusCode);
        Assert.Equal(400, (int)(await Player.PostAsync(ServiceCodes.LevelUp, Order(Purse).ToByteArray(), key)).StatusCode);
        Assert.Equal(400, (int)(await Player.PostAsync(ServiceCodes.Purchase, Order(Purse).ToByteArray(), new string('k', 65))).StatusCode);
        await Buy(Purse);
        await Buy(Purse);

        // Three prices: one for the purchase with the key and one for each of the two without.
        Assert.Equal(gems - (3 * price), Balance("GEM"));
    }

    /// <summary>
    /// A device id of 129 characters is one too long, as the login with 128 at the end shows. The
    /// body of 60,000 is refused for its size with 413; the other cases overrun the player id or
    /// the version.
    /// </summary>
    [Theory]
    [InlineData(129, "", "1.0.0", 400)]
    [InlineData(60_000, "", "1.0.0", 413)]
    [InlineData(8, "123456789012345678901", "1.0.0", 400)]
    [InlineData(8, "", "1.0.0-and-a-long-tale-of-what-was-built-when-and-by-whom-and-why-and-for-whom", 400)]
    public async Task Every_text_that_a_login_keeps_is_bounded(int deviceIdLength, string playerId, string version, int status)
    {
        var device = new string('d', deviceIdLength);
        var login = new CommonLoginRequestProto { DeviceId = device, PlayerId = playerId, Client = new() { Version = version } };
        Player.Session = "";

        Assert.Equal(status, await Player.StatusOfAsync(ServiceCodes.Login, login));
        // A refused login must not have made a player for the device.
        Assert.Null(Server.ReadPlayer(device));
        Assert.Equal(200, await Player.StatusOfAsync(ServiceCodes.Login, LoginOf(new string('d', 128), "")));
    }

    [Fact]
    public async Task A_battle_end_keeps_only_the_levels_own_objectives_and_short_values()
    {
        await Accepted(ServiceCodes.BattleStart, new BattleStartRequestProto { Tour = "Tour_1", Level = 1 });
        var star = Tables.Campaign.Tours[0].Level[1].Stars.Keys.First();

        // First a key that the level does not have, then a real one with a value of 17 characters;
        // both are refused, and the battle can still be ended afterwards.
        foreach (var (key, value) in new[] { ("made-up", "True"), (star, new string('9', 17)) })
        {
            await Refused(400, ServiceCodes.BattleEnd, End(key, value));
        }

        await Accepted(ServiceCodes.BattleEnd, End(star, "True"));

        static BattleEndRequestProto End(string key, string value) =>
            new() { Tour = "Tour_1", Level = 1, MatchResult = MatchResult.Win, AchievementActions = { [key] = value } };
    }

    /// <summary>A login by a caller of its own, which has no session yet.</summary>
    private Task<int> LoginStatus(string device, string player) =>
        new Caller.ServerCaller(Http, Server.Address, SigningText, device) { Clock = Player.Clock }
            .StatusOfAsync(ServiceCodes.Login, LoginOf(device, player));

    private static CommonLoginRequestProto LoginOf(string device, string player) =>
        new() { DeviceId = device, PlayerId = player, Client = new() { Version = "1.0.0" } };

    /// <summary>Makes the call possible, and returns its request.</summary>
    private async Task<IMessage> ReadyFor(string code)
    {
        // Comes before the switch, so that no case fails for want of means.
        MakeRich();
        var tour = Tables.Campaign.Tours[0];
        switch (code)
        {
            case ServiceCodes.BattleEnd:
                await Accepted(ServiceCodes.BattleStart, new BattleStartRequestProto { Tour = tour.TourId, Level = 1 });
                return new BattleEndRequestProto { Tour = tour.TourId, Level = 1, MatchResult = MatchResult.Win };
            case ServiceCodes.StarUp:
                var cap = Tables.BaseballerRarity.MaxLevel(rarity: 0, star: 1);
                // The star can go up only from the level cap, so the levels are bought first.
                await Accepted(ServiceCodes.LevelUp, new BaseballerLevelUpRequestProto { BaseballerId = "Okabe", Level = cap });
                return new BaseballerStarUpRequestProto { BaseballerId = "Okabe" };
            case ServiceCodes.InboxCollect:
                Prepare(account => account.Inbox.DeliverWelcomeGift());
                return new InboxCollectRequestProto { Id = { Players.Inbox.WelcomeGiftId } };
            case ServiceCodes.ClaimTourReward:
                Prepare(account =>
                {
                    // The reward is for the whole tour, so each of its levels is marked as won.
                    foreach (var level in tour.Level.Keys)
                    {
                        account.Campaign.MarkWon(tour.TourId, level);
                    }
                });
                return new CampaignClaimRewardRequestProto { Tour = tour.TourId };
            case ServiceCodes.Release:
                // Rusk comes with this purchase, and a player has to be owned to be released.
                await Buy("star_signing");
                return new BaseballerReleaseRequestProto { BaseballerIds = { "Rusk" } };
            case ServiceCodes.LevelUp:
                return new BaseballerLevelUpRequestProto { BaseballerId = "Okabe", Level = 2 };
            case ServiceCodes.BattleStart:
                // The first level costs no ticket, so a second start of it would change nothing either way.
                Prepare(account => account.Campaign.MarkWon(tour.TourId, 1));
                Assert.True(tour.Level[2].Ticket > 0);
                return new BattleStartRequestProto { Tour = tour.TourId, Level = 2 };
            default:
                return Order("open_tryouts_x5");
        }
    }

    /// <summary>Two requests alike in every byte, as a recording would send them again.</summary>
    private (HttpRequestMessage First, HttpRequestMessage Again) Twins(string code, byte[] body, string? session = null)
    {
        // Id and time are drawn once and used for both, as two separate draws would make two
        // different requests. There are two message objects because one cannot be sent twice.
        var (id, time) = (Guid.NewGuid().ToString(), Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        return (Signed(code, body, id, time, session ?? Player.Session), Signed(code, body, id, time, session ?? Player.Session));
    }

    /// <summary>The same bytes, to the server's address of the moment.</summary>
    private HttpRequestMessage Resent(HttpRequestMessage request, string code, byte[] body)
    {
        // The address may change, since the signature does not take it in; the body must be the
        // one that was signed, or the four copied headers no longer fit it.
        var again = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, code)) { Content = new ByteArrayContent(body) };
        foreach (var name in new[] { RequestSigner.TokenHeader, RequestSigner.IdHeader, RequestSigner.TimeHeader, RequestSigner.SignatureHeader })
        {
            again.Headers.Add(name, request.Headers.GetValues(name));
        }

        return again;
    }

    /// <summary>
    /// An empty session also leaves the token empty, as for a login. The signature covers session,
    /// id, time and body, so a test that varies one of them has to do it here and not on the
    /// finished message.
    /// </summary>
    private HttpRequestMessage Signed(string code, byte[] body, string id, string time, string session) =>
        new(HttpMethod.Post, new Uri(Server.Address, code))
        {
            Content = new ByteArrayContent(body),
            Headers =
            {
                { RequestSigner.TokenHeader, session.Length > 0 ? Player.Token : "" },
                { RequestSigner.IdHeader, id },
                { RequestSigner.TimeHeader, time },
                { RequestSigner.SignatureHeader, RequestSigner.Sign(SigningText, session, id, time, body) },
            },
        };

    /// <summary>
    /// A clock that stands still at the moment given. It does not follow Now, so a test that moves
    /// the server's clock later must set a new one if the two are to agree.
    /// </summary>
    private sealed class Fixed(DateTimeOffset time) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => time;
    }
}
