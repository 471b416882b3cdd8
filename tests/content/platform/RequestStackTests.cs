/*
 * Drives the client's request queue against a local test site that serves prepared answers, and
 * checks what listeners hear and in which order. The constructor connects the network manager to
 * the site and turns each signal into a short word in Heard; handlers passed to Watch add their
 * success and failure. Most requests need a login first, because earlier ones are dropped, so
 * tests call LogIn and then serve, send and advance time. The queue holder at the head owns the
 * request in flight, and later tests look at it directly to check retries, resets and lost
 * connections.
 */
using System.IO.Compression;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class RequestStackTests : ContentTest
{
    private const string Key = "shared-key";

    private readonly GameNetworkManager _network = new();
    private readonly GameInitAPIHandler _handler = new();

    public RequestStackTests()
    {
        _network.Init(MainThreadDispatcher.Instance, Site.Address, "bundle", Key);
        Watch(_handler);
        // These listeners only note the signal. A retry is sent only if a test adds a listener
        // that calls RetryToSend, so without one a failure leaves a single "quiet" or "loud".
        ServiceLocator.Get<OnRequestFinishedSuccessSignal>().AddListener(() => Heard.Add("signal"));
        ServiceLocator.Get<OnStartBgRetrySignal>().AddListener(_ => Heard.Add("quiet"));
        ServiceLocator.Get<OnStartRetrySignal>().AddListener(_ => Heard.Add("loud"));
        ServiceLocator.Get<OnServerUpgradeRequiredSignal>().AddListener(message => Heard.Add($"upgrade {message}"));
        ServiceLocator.Get<OnServerMaintainSignal>().AddListener(detail => Heard.Add($"maintenance {detail?.Message}"));
    }

    /// <summary>
    /// Each row gives a status, a body and the words expected in Heard, joined by a bar. An empty
    /// body with 200 counts as success, while an unreadable one raises the general signal but no
    /// success. A readable 500 is a final failure, but an unreadable one asks for a retry, as do
    /// 423 and 417. For 426 an unreadable body falls back to a fixed message.
    /// </summary>
    public static TheoryData<int, byte[], string> Answers => new()
    {
        { 200, Envelope(new Empty()), "signal|success 0" },
        { 200, [], "signal|success 0" },
        { 200, [0xFF], "signal" },
        { 426, Envelope(new UpdateErrorProto { Message = "old" }), "upgrade old" },
        { 426, [], "upgrade " },
        { 426, [0xFF], "upgrade API ERROR CODE UPGRADE_REQUIRED" },
        { 503, Envelope(new MaintenanceErrorProto { Message = "soon" }), "maintenance soon" },
        { 401, Envelope(new AuthErrorProto { Message = "who" }), "failure 401 who" },
        { 401, [], "failure 401 " },
        { 423, Envelope(new Empty()), "quiet" },
        { 417, Envelope(new Empty()), "quiet" },
        { 500, Envelope(new Empty()), "failure 500 API ERROR CODE 500" },
        { 500, [0xFF], "quiet" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_is_sorted_by_its_status(int status, byte[] body, string outcome)
    {
        LogIn();
        Site.Serve(ServiceCodes.Init, body, status);

        Assert.Equal(outcome, SendAndListen());
    }

    [Fact]
    public void Compressed_answers_are_inflated_and_one_that_cannot_be_is_heard_by_nobody()
    {
        LogIn();
        var deflated = new MemoryStream();
        // The codec must be closed before the bytes are taken, or the end of the compressed data
        // would be missing.
        using (var codec = new ZLibStream(deflated, CompressionMode.Compress))
        {
            codec.Write(Envelope(new Empty()));
        }

        Site.Serve(ServiceCodes.Init, deflated.ToArray(), 200, ("Content-Encoding", "deflate"));
        Assert.Equal("signal|success 0", SendAndListen());
        Site.Serve(ServiceCodes.Init, gZip.GZipCompress(Envelope(new Empty())), 200, ("Content-Encoding", "gzip"));
        Assert.Equal("signal|success 0", SendAndListen());

        // The value alone fills the allowed size, and the envelope's tags and lengths push the
        // inflated answer over it. Compressed zeros stay small, so the limit applies to the
        // inflated size. Nobody is told, but the request still leaves the queue.
        var bomb = Envelope(new BytesValue { Value = ByteString.CopyFrom(new byte[gZip.MaxInflatedBytes]) });
        Site.Serve(ServiceCodes.Init, gZip.GZipCompress(bomb), 200, ("Content-Encoding", "gzip"));
        Assert.Equal("", SendAndListen());
        Assert.Empty(_network.QueueApiHandler);
    }

    [Fact]
    public void The_thirty_sixth_error_is_final_and_retries_never_overlap_other_requests()
    {
        LogIn();
        var other = new KVDGetClientDataAPI();
        // Signals call listeners in the order they were added: the word is noted first, then the
        // retry is sent, and only then does the one-time listener below queue the other request,
        // which puts it behind the retry.
        ServiceLocator.Get<OnStartBgRetrySignal>().AddListener(handler => handler.RetryToSend());
        ServiceLocator.Get<OnStartRetrySignal>().AddListener(handler => handler.RetryToSend());
        Site.Serve(ServiceCodes.Init, [0xFF], 500);
        Site.Serve(ServiceCodes.ClientDataFetch, Envelope(new Empty()), 400);
        ServiceLocator.Get<OnStartRetrySignal>().AddOnce(_ => other.ComposeAndSend(["FTUE"]));
        // Checked on every step: at most one queued holder may have a live request.
        Host.Stepped += () => Assert.InRange(_network.QueueApiHandler.Count(holder => holder.Request is not null), 0, 1);

        _handler.Send(null);
        Host.Advance(5);

        // Five quiet retries and one loud one make a round. Six rounds would give 36 words, but
        // the 36th error is final, so the last "loud" is replaced by the failure, reported with
        // code -1. The other request's refusal is not in the list because its handler is not
        // watched.
        string[] round = [.. Enumerable.Repeat("quiet", 5), "loud"];
        Assert.Equal([.. Enumerable.Repeat(round, 6).SelectMany(steps => steps).SkipLast(1), "failure -1 NETWORK ERROR"], Heard);
        Assert.Equal((36, 1), (Site.CountOf(ServiceCodes.Init), Site.CountOf(ServiceCodes.ClientDataFetch)));
    }

    /// <summary>
    /// A foreground retry takes its failed transmission's place at the head at once, a background one waits for it to finish; either
    /// way the request queued behind the retry goes out only when the retry has been answered.
    /// </summary>
    [Theory]
    [InlineData(true, "in place of the head")]
    [InlineData(false, "behind the head")]
    public void A_retry_handed_over_behind_its_failed_transmission_is_followed_only_when_answered(bool foreground, string placed)
    {
        LogIn();
        var other = new KVDGetClientDataAPI();
        using var gate = new SemaphoreSlim(0);
        var visits = 0;
        Site.Route(ServiceCodes.Init, async response =>
        {
            // The first visit gets an unreadable 500, which asks for a retry. The second waits at
            // the gate, so the test can inspect the queue while the retry is unanswered. Answers
            // may run on other threads, hence the interlocked count.
            if (Interlocked.Increment(ref visits) == 1)
            {
                (response.StatusCode, response.ContentLength64) = (500, 1);
                await response.OutputStream.WriteAsync(new byte[] { 0xFF });
                return;
            }

            await gate.WaitAsync();
            response.ContentLength64 = 2;
            await response.OutputStream.WriteAsync(Envelope(new Empty()));
        });
        Site.Serve(ServiceCodes.ClientDataFetch, Envelope(new Empty()));
        // With no background retries allowed the first error is already loud; with one it is
        // quiet.
        _handler.BgRetry = foreground ? 0 : 1;
        _handler.Send(null);
        // The holder of the first transmission is kept so that Retry can tell whether it is still
        // at the head.
        var failed = _network.QueueApiHandler[0];
        var placing = "";
        void Retry(BaseAPIHandler handler)
        {
            handler.RetryToSend();
            // The head is examined right after RetryToSend and before anything else is queued,
            // since this moment is where the two kinds of retry differ.
            placing = _network.QueueApiHandler[0] == failed ? "behind the head" : "in place of the head";
            other.ComposeAndSend(["FTUE"]);
        }

        ServiceLocator.Get<OnStartRetrySignal>().AddOnce(Retry);
        ServiceLocator.Get<OnStartBgRetrySignal>().AddOnce(Retry);

        Host.StepUntil(() => placing != "");
        var patience = Host.IoPatience;
        // The gate still holds the answer, so the host must not wait for it during this second.
        // The old patience is put back before the answer is awaited.
        Host.IoPatience = TimeSpan.Zero;
        Host.Advance(1);
        Assert.Equal(placed, placing);
        // The failed holder has gone in both cases: the retry is in flight, and the other request
        // waits without one.
        Assert.Equal([(_handler, true), (other, false)], _network.QueueApiHandler.Select(holder => (
            holder.RequestHandler as BaseAPIHandler, holder.Request is not null)));

        gate.Release();
        Host.IoPatience = patience;
        Host.StepUntil(() => _network.QueueApiHandler.Count == 0);
        Assert.Equal([foreground ? "loud" : "quiet", "signal", "success 0", "signal"], Heard);
        Assert.Equal((2, 1), (Site.CountOf(ServiceCodes.Init), Site.CountOf(ServiceCodes.ClientDataFetch)));
    }

    [Fact]
    public void Requests_before_the_login_are_dropped_and_those_after_it_carry_its_token_and_session()
    {
        Site.Serve(ServiceCodes.Init, Envelope(new Empty()));
        _handler.Send(null);
        Watch(new KVDGetClientDataAPI()).ComposeAndSend(["FTUE"]);
        Host.Advance(1);
        Assert.Equal((0, 0, 0), (Heard.Count, Site.Visits.Count, _network.QueueApiHandler.Count));
        ServeLogin(Token("""{"blueprint":"b","session":"s1","version":"1","player":"7","time":5}"""));

        new LoginApiHandler().ComposeDataAndSend("1", "Android", "device", "EN", "");
        // Queued while the login is still under way, this request is sent rather than dropped, but
        // it goes out without the token. The one sent after the login carries it.
        _handler.Send(null, actionTime: 98);
        Host.Advance(1);
        var queuedBehind = Site.Visits.Last().Headers;
        Assert.Null(queuedBehind["G-Auth"]);
        _handler.Send(null, actionTime: 99);
        Host.Advance(1);

        var headers = Site.Visits.Last().Headers;
        // The expected signature is computed from the id and time in the request's own headers,
        // the session from the token and an empty body.
        Assert.Equal(RequestSigner.Sign(Key, "s1", $"{headers["G-Id"]}", $"{headers["G-Time"]}", []), headers["G-Sign"]);
        Assert.Equal((_network.TokenData["rawToken"], "99"), (headers["G-Auth"], headers["X-Client-Action-Time"]));
        // The player id is stored, so a fresh manager knows it without a login.
        Assert.Equal("7", new GameNetworkManager().PlayerID);
        // Without a registered ITimeServices the question cannot be answered and throws.
        Assert.ThrowsAny<Exception>(() => _network.IsSessionExpired());
        var clock = new StoppedClock(4);
        ServiceLocator.Set<ITimeServices>(clock);
        Assert.False(_network.IsSessionExpired());
        // The token's time is 5: at 4 the session is valid, and at exactly 5 it has expired. A
        // TimeExpired of zero means it does not expire, though the clock is still asked, which
        // makes three calls.
        clock.Now = 5;
        Assert.True(_network.IsSessionExpired());
        _network.TimeExpired = 0;
        Assert.Equal((false, 3), (_network.IsSessionExpired(), clock.Asked));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("not json", "")]
    [InlineData("""{"blueprint":"b","session":"s1"}""", "blueprintVersion sessionId")]
    public void A_login_without_a_usable_token_stops_before_its_data_is_announced(string? claims, string kept)
    {
        ServiceLocator.Get<OnProcessLoginDataSuccessSignal>().AddListener(_ => Heard.Add("announced"));
        // No token, an unreadable one and one lacking the version all leave the login successful
        // but its data unannounced. Claims read before the missing one are kept, which is why the
        // last row still has two keys.
        ServeLogin(claims is null ? "" : Token(claims));
        Watch(new LoginApiHandler()).ComposeDataAndSend("1", "Android", "device", "EN", "");
        Host.Advance(1);

        Assert.Equal(["signal", "success 0"], Heard);
        Assert.True(_network.IsLogin);
        Assert.Equal(kept, string.Join(' ', _network.TokenData.Keys));
    }

    [Fact]
    public void A_login_whose_data_cannot_be_read_loses_the_device_id()
    {
        LogIn();
        var answer = new BaseResponseProto { Data = ByteString.CopyFrom(0xFF) }.ToByteArray();
        Site.Serve(ServiceCodes.Login, answer, 200, ("G-Auth", Token("""{"blueprint":"b","session":"s2","version":"1","player":"7"}""")));
        new LoginApiHandler().ComposeDataAndSend("1", "Android", "device", "EN", "");
        // The session changes to s2 although the login data is unreadable, so the token is taken
        // independently of the body. The device id from the first login is lost.
        Host.StepUntil(() => _network.SessionID == "s2");

        // The library's own exception supplies the expected text, so the test does not depend on
        // its wording.
        var reason = Assert.Throws<InvalidProtocolBufferException>(() => CommonLoginResponseProto.Parser.ParseFrom([0xFF]));
        Host.ExpectError($"CommonLoginResponseProto error: {reason.GetType().FullName}: {reason.Message}");
        Assert.NotEqual("device", _network.DeviceID);
        Assert.False(_network.TokenData.ContainsKey("deviceId"));
    }

    [Fact]
    public void Losing_the_network_ends_the_wait_and_leaves_the_request_running()
    {
        LogIn();
        Site.Route(ServiceCodes.Init, _ => Task.Delay(Timeout.Infinite));
        (Device.IsNetworkReachable, Host.IoPatience) = (false, TimeSpan.Zero);
        _handler.Send(null);
        // The request is taken from the queue now because the holder will be gone later. It must
        // remain unfinished: giving up the wait removes it from the queue but does not complete
        // it.
        var transfer = _network.QueueApiHandler[0].Request;
        Host.Advance(1);

        Assert.Equal(["quiet"], Heard);
        Assert.Equal((false, 0), (transfer?.IsDone, _network.QueueApiHandler.Count));
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "quiet")]
    public void After_a_reset_an_answer_is_heard_by_nobody_and_a_lost_exchange_still_counts_a_retry(bool answered, string outcome)
    {
        LogIn();
        using var gate = new SemaphoreSlim(0);
        Site.Route(ServiceCodes.Init, async response =>
        {
            await gate.WaitAsync();
            // For the lost exchange ten bytes are announced, two are written and the connection is
            // aborted, so the client cannot see a complete answer.
            response.ContentLength64 = answered ? 2 : 10;
            await response.OutputStream.WriteAsync(Envelope(new Empty()));
            if (!answered)
            {
                response.Abort();
            }
        });
        var patience = Host.IoPatience;
        _handler.Send(null);
        (Host.IoPatience, Host.FrameSeconds) = (TimeSpan.Zero, 0.05f);
        // One short frame puts the request in flight before the reset. Patience is zero here
        // because the gate is still closed, and is restored once it opens so the outcome can
        // arrive.
        Host.Step();
        _network.Reset();
        gate.Release();
        Host.IoPatience = patience;
        Host.Advance(1);

        Assert.Equal(outcome, string.Join('|', Heard));
        Assert.Empty(_network.QueueApiHandler);
    }

    [Fact]
    public void A_queued_action_restarts_and_its_final_failure_empties_the_queue()
    {
        LogIn();
        var (queue, handler) = (new QueueActionManager(), new LoadDataApiHandler());
        // Actions are refused until Init has run. Init also drops listeners already on the failure
        // signal, so the one added next is never heard and "emptied" must be added afterwards.
        Assert.Throws<InvalidOperationException>(() => queue.AddAction(Action("too soon")));
        ServiceLocator.Get<QueueActionFailedSignal>().AddListener(() => Heard.Add("an earlier queue's listener"));
        queue.Init();
        Host.Stepped += queue.DoUpdate;
        ServiceLocator.Get<QueueActionFailedSignal>().AddListener(() => Heard.Add("emptied"));
        Site.Serve("101001", Envelope(new Empty()), 400);
        queue.AddAction(Action("first"));
        queue.AddAction(Action("dropped"));
        Host.Advance(10);
        Assert.Equal(["first failed", "emptied"], Heard);
        // One first attempt and three restarts make four requests. The final failure discards the
        // action waiting behind, so "dropped" is not heard at all, yet the queue accepts new
        // actions.
        Assert.Equal(4, Site.CountOf("101001"));

        Site.Serve("101001", Envelope(new Empty()));
        queue.AddAction(Action("second"));
        queue.AddAction(Action("third"));
        Host.Advance(1);
        Assert.Equal(["signal", "second done", "signal", "third done"], Heard[2..]);

        BaseQueueAction Action(string name) => new(handler, Any.Pack(new Empty()), 0, retry: 3)
        {
            onSuccess = () => Heard.Add($"{name} done"),
            onFailed = _ => Heard.Add($"{name} failed"),
        };
    }

    [Fact]
    public void A_restart_called_off_by_an_earlier_start_does_not_count()
    {
        LogIn();
        Site.Serve("101001", Envelope(new Empty()), 400);
        var action = new BaseQueueAction(new LoadDataApiHandler(), Any.Pack(new Empty()), 0, retry: 1)
        {
            onFailed = _ => Heard.Add("failed"),
        };
        action.Start();
        // Half the delay passes, so the restart planned after the first failure is still pending
        // when Start is called again. That start cancels it without using up the single retry: the
        // first start, the second start and one restart make three requests. Had the cancelled one
        // counted, there would be two.
        Host.Advance(BaseQueueAction.RestartDelay / 2);
        action.Start();
        Host.Advance(10);

        Assert.Equal(3, Site.CountOf("101001"));
        Assert.Equal(["failed"], Heard);
    }

    [Fact]
    public void A_packed_message_is_rendered_when_its_type_is_known()
    {
        Assert.Contains("\"old\"", Any.Pack(new UpdateErrorProto { Message = "old" }).GetContent());
        // A type that cannot be found gives a fixed text and no exception.
        Assert.Equal("No type found!!", new Any { TypeUrl = "type/unknown" }.GetContent());
    }

    private sealed class StoppedClock(long now) : ITimeServices
    {
        public long Now { get; set; } = now;

        /// <summary>
        /// Counts the readings, so a test can tell whether the time was asked for.
        /// </summary>
        public int Asked { get; private set; }

        public void UpdateTime(string? value)
        {
        }

        public void UpdateDateTime(string? value)
        {
        }

        public long GetTimeNow()
        {
            Asked++;
            return Now;
        }

        public DateTime GetDateTimeNow() => DateTimeOffset.FromUnixTimeSeconds(Now).UtcDateTime;
    }

    /// <summary>
    /// An Empty message has no bytes, and protobuf writers leave out an empty field without
    /// explicit presence, so its envelope is written by hand as field 1 with length zero. Routes
    /// that announce a length of 2 rely on exactly these two bytes.
    /// </summary>
    private static byte[] Envelope(IMessage data) =>
        data is Empty ? [0x0A, 0x00] : new BaseResponseProto { Data = data.ToByteString() }.ToByteArray();

    /// <summary>
    /// Only the middle part carries the claims, as base64url text; the outer parts are fixed.
    /// </summary>
    private static string Token(string claims) => $"e30.{System.Buffers.Text.Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.e30";

    private void ServeLogin(string token) =>
        Site.Serve(ServiceCodes.Login, Envelope(new CommonLoginResponseProto { DeviceId = "device" }), 200, ("G-Auth", token));

    private void LogIn()
    {
        ServeLogin(Token("""{"blueprint":"b","session":"s1","version":"1","player":"7"}"""));
        new LoginApiHandler().ComposeDataAndSend("1", "Android", "device", "EN", "");
        Host.StepUntil(() => _network.IsLogin);
        // The login raises the general signal too, so the list is emptied to leave only what the
        // test itself causes.
        Heard.Clear();
    }

    private T Watch<T>(T handler) where T : BaseAPIHandler
    {
        handler.AddSuccessListener((_, code, _) => Heard.Add($"success {code}"));
        handler.AddFailedListener((_, code, message) => Heard.Add($"failure {code} {message}"));
        return handler;
    }

    private string SendAndListen()
    {
        Heard.Clear();
        _handler.Send(null);
        Host.Advance(1);
        return string.Join('|', Heard);
    }
}
