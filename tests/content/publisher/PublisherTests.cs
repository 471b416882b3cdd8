/*
 * Runs the analytics client against a loopback site and checks what it posts, stores and logs. The
 * constructor hands a Detour handler to the base class, aims it at the site's events path and sets
 * an empty JSON object as the answer. Tests then queue events, move time on with Host.Advance and
 * read the posted bodies back through Packages. An answer has to be set with Reply before the
 * advance in which the post goes out. The session tests pass the test class itself as the business
 * layer's delegate, so reports land in Heard in the order they were made.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using QuorVale.Analytics;
using QuorVale.Analytics.Publisher;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Content.Tests;

public sealed class PublisherTests : ContentTest, ISkerryBusinessLayerDelegate
{
    /// <summary>
    /// The first value comes back as the apikey header and in the host name of the requested
    /// address, the second is the key of the checksum. Tests compare against both.
    /// </summary>
    private static readonly EnvironmentProperties Keys = new("api-key", "hmac-key");

    private readonly Detour _detour;

    public PublisherTests()
        : this(new Detour())
    {
    }

    /// <summary>
    /// The handler must exist before the base constructor runs and must still be reachable
    /// afterwards. The public constructor therefore creates it and passes it through this one,
    /// which gives the base class and the field the same instance.
    /// </summary>
    private PublisherTests(Detour detour)
        : base(detour)
    {
        _detour = detour;
        detour.Target = new Uri($"{Site.Address}/events");
        Reply("{}");
    }

    private static Skerry Client => Skerry.Instance;

    /// <summary>
    /// Parses the visits afresh on each access, in the order the site recorded them. A body that is
    /// the JSON literal null would be dropped, so counts here can be lower than Site.Visits.Count.
    /// </summary>
    private List<JsonNode> Packages => [.. Site.Visits.Select(visit => JsonNode.Parse(visit.Body)).OfType<JsonNode>()];

    private string QueuePath => Path.Combine(Host.ProfileFolder, Skerry.QueueFile);

    [Fact]
    public void A_package_is_grouped_by_type_stamped_and_signed()
    {
        Start("7");
        // Read before queueing and with no advance in between, so the event's millisecond
        // timestamp must match it exactly.
        var created = Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond;
        new TutorialFunnel { Step = "say \"hi\"" }.Queue();
        Client.Queue("empty", "{ }");
        // The send timer has to fire between 4.9 and 5.9 seconds. The first advance shows that it
        // is not early, the second that it is not late.
        Host.Advance(4.9f);
        Assert.Empty(Site.Visits);
        Host.Advance(1);

        var (visit, events) = (Assert.Single(Site.Visits), Packages[0]["events"]);
        // The event queued second is expected first, so this fixes the order of the groups and not
        // just their presence.
        Assert.Equal(["empty", "tutorial_funnel"], events?.AsObject().Select(group => group.Key));
        Assert.Equal(("say \"hi\"", created), ($"{events?["tutorial_funnel"]?[0]?["step"]}", (long?)events?["empty"]?[0]?["timestamp"]));
        // The age is in milliseconds and is taken at sending: queued at 0 and sent near 5 seconds
        // gives about 5000. A missing age turns into 0 and fails the range.
        Assert.InRange((int?)events?["empty"]?[0]?["event_age"] ?? 0, 4990, 5050);
        // The checksum is the Base64 form of an HMAC-SHA1 over the raw bytes received. Hashing a
        // parsed and rewritten body could differ in spacing or escapes.
        Assert.Equal(Convert.ToBase64String(HMACSHA1.HashData("hmac-key"u8, visit.Body)), visit.Headers["checksum"]);
        Assert.Equal(("api-key", "https://api-key.analytics.invalid/"), (visit.Headers["apikey"], _detour.Asked));
    }

    [Fact]
    public void A_package_holds_twenty_events_of_one_user_at_most()
    {
        Start("7");
        // Twenty-one events of user 7 split into 20 and 1. The event of user 8 gets a package of
        // its own although the second one has room, because a package carries a single user_id.
        Enumerable.Range(0, 21).ToList().ForEach(_ => Client.Queue("tap", "{}"));
        Client.UserId = "8";
        Client.Queue("tap", "{}");
        Host.Advance(25);

        Assert.Equal(
            ["7 20", "7 1", "8 1"],
            Packages.Select(package => $"{package["global_parameters"]?["user_id"]} {package["events"]?["tap"]?.AsArray().Count}"));
    }

    /// <summary>
    /// What decides is whether the answer is a JSON object, not the status. With an object even 500
    /// and 400 end the matter after one post, while an array or HTML under status 200 puts the
    /// event back for a second post.
    /// </summary>
    [Theory]
    [InlineData(500, "{}", 1)]
    [InlineData(200, "[]", 2)]
    [InlineData(200, "<html>", 2)]
    [InlineData(400, "{}", 1)]
    public void Events_go_out_again_unless_the_service_has_dealt_with_them(int status, string answer, int posts)
    {
        Start("7");
        Client.Logger.UseEngineLog = false;
        Reply(answer, status);
        var outcome = Answer<TransmitResponse>(done => new TutorialFunnel { Step = "one" }.TransmitWithResponse(done));
        // The good answer has to be in place before time moves on. With the bad one still served,
        // each beat within the 15 seconds would post again and the count would pass 2.
        Reply("{}");
        Host.Advance(15);

        Assert.Equal(posts == 1 ? TransmitResponseError.None : TransmitResponseError.FailedToTransmit, outcome.Error);
        Assert.Equal(posts, Site.Visits.Count);
    }

    [Fact]
    public void A_post_that_fails_in_an_unforeseen_way_still_puts_its_events_back_and_the_log_keeps_the_key()
    {
        Start("7");
        Client.Logger.UseEngineLog = false;
        Client.Logger.ErrorLogged += Heard.Add;
        // The message carries the API key inside a host name, as a real network error could. The
        // single logged line must then come out without it.
        _detour.Fault = new InvalidOperationException($"No answer from https://{Keys.ApiKey}.analytics.invalid/");
        var outcome = Answer<TransmitResponse>(done => new TutorialFunnel { Step = "one" }.TransmitWithResponse(done));
        Host.Advance(6);

        Assert.Equal(TransmitResponseError.FailedToTransmit, outcome.Error);
        // The failed try never reached the site, because the detour throws before sending. The one
        // package seen is therefore the event put back and sent by a later beat.
        Assert.Equal("one", $"{Assert.Single(Packages)["events"]?["tutorial_funnel"]?[0]?["step"]}");
        Assert.DoesNotContain(Keys.ApiKey, Assert.Single(Heard), StringComparison.Ordinal);
    }

    [Fact]
    public void A_beat_of_the_timer_that_fails_is_logged_and_the_next_one_sends()
    {
        Start("7");
        Client.Logger.UseEngineLog = false;
        var isFirst = true;
        Client.Logger.InfoLogged += line =>
        {
            // The listener throws from inside the timer's own beat, on the line logged just before
            // transmitting. The flag is cleared first, so the second beat passes: nothing is sent
            // by 6 seconds, one post by 11.
            if (line == "Timer expired, transmitting" && isFirst)
            {
                isFirst = false;
                throw new InvalidOperationException("A listener gave up.");
            }

            Heard.Add(line);
        };
        Client.Queue("tap", "{}");
        Host.Advance(6);
        Assert.Empty(Site.Visits);
        Host.Advance(5);

        Assert.Single(Site.Visits);
        var logged = Assert.Single(Heard, line => line.StartsWith("Error transmitting: ", StringComparison.Ordinal));
        Assert.Contains("A listener gave up.", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void An_answer_is_kept_for_the_user_that_the_post_was_made_for()
    {
        // Start is not used here because it sets a user first. This event has to be queued while
        // there is none, with user 7 arriving before the post.
        Client.Setup(Keys);
        Client.Start();
        Client.Queue("tap", "{}");
        Client.UserId = "7";
        Reply("""{"content":[{"type":"user_property","name":"tier","value":1}]}""");
        // Changes the user after the package is built but before its answer is read. Filing the
        // answer under the current user would put the property under 8 instead of 7.
        _detour.Sending = () => Client.UserId = "8";
        Host.Advance(6);

        var contents = Client.ServerContents;
        Assert.Equal(("tier", 0), (Assert.Single(contents?.ContentsOf("7") ?? []).Name, contents?.ContentsOf("8").Count));
    }

    [Fact]
    public void Lines_that_report_no_fault_are_information()
    {
        Client.Logger.UseEngineLog = false;
        // Each level adds its own prefix, so a line that moves to another level no longer equals
        // the expected text.
        Client.Logger.ErrorLogged += line => Heard.Add($"error {line}");
        Client.Logger.WarningLogged += line => Heard.Add($"warning {line}");
        Client.Logger.InfoLogged += line => Heard.Add($"info {line}");
        var layer = SkerryBusinessLayer.Instance;
        layer.Setup(Keys, this, "7");
        // The three payloads fail at successive checks: none at all, an empty event name, and a
        // name without contents. They give the first three expected lines.
        Announcements.Publish(Announcements.AnalyticsEvent, null);
        Announcements.Publish(Announcements.AnalyticsEvent, new Dictionary<string, object?> { ["event_name"] = "" });
        Announcements.Publish(Announcements.AnalyticsEvent, new Dictionary<string, object?> { ["event_name"] = "tap" });
        Reply("""{"content":[5]}""");
        Client.Queue("init", "{}");
        // One second is enough because an init event does not wait for the five-second beat.
        Host.Advance(1);
        layer.OnMatchStart();
        layer.OnMatchStart();
        // No pause came before this, so the layer still counts as being in the foreground and
        // reports the call as a repeat.
        layer.OnApplicationPause(false);

        string[] lines =
        [
            "The analytics payload is null!",
            "The event type is null or empty!",
            "The event contents are null or empty!",
            "Invalid content format 5",
            "Business Layer: OnMatchStart called when a match was already underway. Ignoring second call.",
            "Business Layer: Application already triggered into foreground event, ignoring repeated OnApplicationIntoForeground.",
        ];
        // Keeps just the lines under test, whatever their level, and compares them in order. Other
        // log lines and the delegate's reports drop out.
        Assert.Equal(lines.Select(line => $"info {line}"), Heard.Where(heard => lines.Any(heard.EndsWith)));
    }

    /// <summary>
    /// The first store is valid JSON of the wrong shape, the second is not JSON at all. They take
    /// different paths and give different messages.
    /// </summary>
    [Theory]
    [InlineData("[]", "Failed to deserialize Skerry server contents!")]
    [InlineData("{", "Error deserializing Skerry server contents: ")]
    public void A_damaged_store_of_user_properties_is_reported_and_passed_over(string stored, string error)
    {
        File.WriteAllText(Path.Combine(Host.ProfileFolder, ServerContentPersistence.FileName), stored);
        Client.Logger.UseEngineLog = false;
        Client.Logger.ErrorLogged += Heard.Add;
        Start("7");

        Assert.StartsWith(error, Assert.Single(Heard), StringComparison.Ordinal);
        // The fallback holds one element on purpose: if ServerContents were null, an empty
        // fallback would let the check pass.
        Assert.Empty(Client.ServerContents?.ContentsOf("7") ?? [null!]);
    }

    [Fact]
    public void What_is_queued_at_quitting_is_sent_by_the_next_run_even_beside_a_damaged_record()
    {
        SkerryBusinessLayer.Instance.Setup(Keys, this, "7");
        new TutorialFunnel { Step = "one" }.Queue();
        FrameLoop.Quit();
        var saved = File.ReadAllText(QueuePath);
        Assert.DoesNotContain(Keys.HmacKey, saved);
        // Cutting the brackets off the saved array leaves its contents as a fragment that can be
        // joined to other records. The copy belongs to another API key and carries step two, so it
        // would show up if it were sent.
        var elsewhere = saved[1..^1].Replace(Keys.ApiKey, "elsewhere.example/?", StringComparison.Ordinal).Replace("one", "two", StringComparison.Ordinal);
        const string NoParameters =
            """{"globalParametersJson":"x","type":"tutorial_funnel","json":"{}","apiKey":"api-key","timeCreated":1}""";
        // Puts a record with a wrong type, one with unreadable parameters and one of another key
        // ahead of the genuine contents, whose slice still has the closing bracket. A loader that
        // gave up at the first bad record would lose the good one.
        File.WriteAllText(QueuePath, $"[{{\"type\":1}},{NoParameters},{elsewhere},{saved[1..]}");

        Restart();
        // The next run has user 8, yet the package must name user 7, under whom the event was
        // queued.
        Start("8");
        Host.Advance(6);

        Host.ExpectError("Failed to parse event");
        var package = Assert.Single(Packages);
        Assert.Equal("7 one", $"{package["global_parameters"]?["user_id"]} {package["events"]?["tutorial_funnel"]?[0]?["step"]}");
    }

    [Fact]
    public void Bad_fields_cost_warnings_and_only_set_fields_are_written()
    {
        Client.Logger.WarningLogged += Heard.Add;
        // Sets up three faults: Context is assigned again below, the movement has 11 characters
        // where 10 are allowed, and CurrencyName stays unset. The warnings stop nothing, and the
        // long value is written uncut.
        var flow = new CurrencyFlow { CurrencyMovement = "eleven-long", Context = "first", CurrencyAmount = 5 };
        flow.Context = new string('x', 50);
        flow.Fill(() => Heard.Add(flow.Serialize()));

        string[] expected =
        [
            "Field 'Context' was already set, overwriting",
            "Field 'CurrencyMovement' is too big, maximum size is 10",
            "Field 'CurrencyName' is required but wasn't set",
            $"\"context\":\"{flow.Context}\",\"currency_amount\":5,\"currency_movement\":\"eleven-long\"",
        ];
        Assert.Equal(expected, Heard);
        Assert.Equal((true, false, false), (flow.IsContextSet, flow.IsRefIdSet, flow.MaybeQueue(0)));
        // Setup has not been called in this test, so the client refuses the event and returns
        // false.
        Assert.False(Client.Queue("early", "{}"));
        Host.ExpectError("Failed to create event early");
    }

    [Fact]
    public void User_properties_are_kept_until_a_client_init_is_answered_without_them()
    {
        Start("7");
        Reply("""{"content":[{"type":"user_property","name":"tier","value":1},{"type":"user_property","name":"whale","value":true}]}""");
        Client.Queue("init", "{}");
        Host.Advance(1);

        Restart();
        Start("7");
        // The other branch adds an empty line, so a payload that is not a UserProperty would break
        // the comparison instead of passing unseen.
        Announcements.Subscribe(Announcements.UserProperty,
            it => Heard.Add(it is UserProperty p ? $"{p.Name} {p.Active} {p.Content}" : ""));
        Reply("""{"content":[{"type":"user_property","name":"tier","value":2},{"type":"banner"}]}""");
        // Sending a client_init makes its answer the full list. Whale is missing from it, so it is
        // announced as inactive without content and leaves the store, while tier takes the value
        // 2.
        new ClientInit().Queue();
        Host.Advance(1);

        Assert.Equal(["tier True 2", "whale False "], Heard);
        Assert.Equal(["tier"], Client.ServerContents?.ContentsOf("7").Select(property => property.Name));
    }

    [Fact]
    public void A_short_absence_continues_the_session_and_its_match_and_a_long_one_starts_another()
    {
        var layer = SkerryBusinessLayer.Instance;
        Host.FrameSeconds = 0.5f;
        layer.Setup(Keys, this, "7");
        Host.Advance(3);
        layer.OnMatchStart();
        Host.Advance(2);
        // An absence of 120 seconds still continues the session, and 121 starts another. The pause
        // reports match 2 and session 5 (3 + 2). After the return both lengths count from zero,
        // hence match 4 and session 4.
        StayAway(120);
        Host.Advance(4);
        layer.OnMatchEnd();
        StayAway(121);

        Assert.Equal(["init", "client", "match 2", "session 5", "match 4", "session 4", "init", "client"], Heard);

        void StayAway(float seconds)
        {
            Announcements.Publish(Announcements.ApplicationPause, true);
            Host.Advance(seconds);
            Announcements.Publish(Announcements.ApplicationPause, false);
        }
    }

    [Fact]
    public void A_session_without_a_user_begins_when_the_game_comes_back_and_a_second_pause_ends_nothing()
    {
        var layer = SkerryBusinessLayer.Instance;
        Host.FrameSeconds = 0.5f;
        layer.Setup(Keys, this, null);
        Pause(true);
        Host.Advance(121);
        Pause(false);
        Host.Advance(3);
        Pause(true);
        // Setting the user during the pause reports the ended session with length 0 and begins a
        // new one at once. The pause 2 seconds later reports nothing, and the last one gives 2 + 1
        // = 3.
        layer.SetUserId("7");
        Host.Advance(2);
        Pause(true);
        Pause(false);
        Host.Advance(1);
        Pause(true);

        Assert.Equal(["session 0", "init", "client", "session 3", "session 0", "init", "client", "session 3"], Heard);

        static void Pause(bool paused) => Announcements.Publish(Announcements.ApplicationPause, paused);
    }

    [Fact]
    public void A_stretch_that_has_ended_or_never_begun_is_reported_again_with_no_length()
    {
        var layer = SkerryBusinessLayer.Instance;
        Host.FrameSeconds = 0.5f;
        layer.Setup(Keys, this, null);
        Host.Advance(2);
        // Two seconds have passed, but no session begins without a user, so the length reported
        // here is 0.
        layer.SetUserId("7");
        Host.Advance(3);
        layer.OnMatchStart();
        Host.Advance(2);
        Announcements.Publish(Announcements.ApplicationPause, true);
        Host.Advance(2);
        // The pause has already reported match 2 and session 5. Quitting reports both again with
        // 0, so the 2 seconds in the background are not counted.
        layer.OnApplicationQuit();

        Assert.Equal(["session 0", "init", "client", "match 2", "session 5", "match 0", "session 0"], Heard);
    }

    [Fact]
    public void The_game_leaves_the_client_silent_until_its_hooks_are_called()
    {
        Scenes.Active.Add(ClientServicesTemplate.Build());
        var manager = Spawn(new AnalyticsManager());
        Host.Advance(6);
        Assert.True(Client is { IsStarted: false, Logger: { LogInfo: false, LogWarnings: false, LogErrors: false } });

        // Must come before InitSkerry, whose init event reports the wallet. If the lookup gave
        // null the assignment would be skipped and the check for 40 would fail.
        Scenes.FindFirst<PlayerDataCurrencies>()?.GetCurrencyById("GOLD", createIfNotExist: true)?.Amount = 40;
        ServiceLocator.Set<IGameNetworkManager>(new GameNetworkManager { PlayerID = "7" });
        Assert.Null(manager.SkerryDelegate);
        manager.InitSkerry();
        Assert.NotNull(manager.SkerryDelegate);
        // Just the first of these three reports becomes an event. The ticket flow with an empty id
        // and the item flow for GEM leave no trace in the packages.
        AnalyticsManager.ReportCurrencyFlowEvent_Skerry("SHOP", 5, SkerryCurrencyMovement.Decrease, "GOLD", "Pack");
        AnalyticsManager.ReportCurrencyFlowEvent_Skerry("SHOP", 5, SkerryCurrencyMovement.Decrease, "TICKET", "");
        AnalyticsManager.ReportItemFlowEvent_Skerry("SHOP", 1, "Tokens", "GEM");
        Host.Advance(6);

        // ToDictionary throws on a repeated key, so this also demands that no event type is spread
        // over two packages.
        var events = Packages.SelectMany(package => package["events"]?.AsObject() ?? []).ToDictionary();
        Assert.Equal(["client_init", "client_init_extended", "currency_flow", "init"], events.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("40 campaign", $"{events["init"]?[0]?["wallet_gold"]} {events["init"]?[0]?["wallet_ticket"]?[0]?["ticket_type"]}");
        Assert.Equal("gold", $"{Assert.Single(events["currency_flow"]?.AsArray() ?? [])?["currency_name"]}");
    }

    void ISkerryBusinessLayerDelegate.ReportInitEvent() => Heard.Add("init");

    void ISkerryBusinessLayerDelegate.ReportClientInitEvent() => Heard.Add("client");

    /// <summary>
    /// The match id is left out of the line, so the tests compare lengths and order alone.
    /// </summary>
    void ISkerryBusinessLayerDelegate.ReportMatchEvent(Guid matchId, long duration) => Heard.Add($"match {duration}");

    void ISkerryBusinessLayerDelegate.ReportSessionEvent(long duration) => Heard.Add($"session {duration}");

    /// <summary>
    /// Sets the user before starting, so whatever a test queues afterwards belongs to that user.
    /// </summary>
    private static void Start(string userId)
    {
        Client.Setup(Keys);
        Client.UserId = userId;
        Client.Start();
    }

    /// <summary>
    /// The answer stays in force for later posts until the next call replaces it.
    /// </summary>
    private void Reply(string text, int status = 200) => Site.Serve("events", Encoding.UTF8.GetBytes(text), status);

    /// <summary>Leads every request to the loopback site, whichever host it names.</summary>
    private sealed class Detour() : DelegatingHandler(new SocketsHttpHandler())
    {
        public Uri? Target { get; set; }

        /// <summary>
        /// The address the client asked for, before redirection. A request stopped by Fault leaves
        /// it unchanged.
        /// </summary>
        public string? Asked { get; private set; }

        /// <summary>Thrown by the next request instead of sending it.</summary>
        public Exception? Fault { get; set; }

        /// <summary>Runs while each request is on its way.</summary>
        public Action? Sending { get; set; }

        /// <summary>
        /// In the tuple assignment the right side is evaluated before either target is written, so
        /// Asked gets the client's address and not the loopback one.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (Fault is { } fault)
            {
                // Cleared before throwing, so one request fails and the next goes through.
                Fault = null;
                throw fault;
            }

            (Asked, request.RequestUri) = ($"{request.RequestUri}", Target);
            Sending?.Invoke();
            return base.SendAsync(request, cancellationToken);
        }
    }
}
