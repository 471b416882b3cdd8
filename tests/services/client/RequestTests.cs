/*
 * Checks how a ServerCall behaves on the wire: signing, retries, timeouts, cancellation,
 * compressed bodies, bad answers, the server clock and the login. Each test tells the Wiretap how
 * to answer one service code, sends a request through Call or the login service, and then inspects
 * the result and the recorded calls. The Client is logged in beforehand, so a session exists and
 * one login call is already on record.
 */
using System.IO.Compression;
using System.Net;
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services.Tests;

public sealed class RequestTests : IDisposable
{
    /// <summary>
    /// Any code would do, since the wire's answers replace the server's; Call and the answers only
    /// have to use the same one.
    /// </summary>
    private const string Code = ServiceCodes.ClaimTourReward;

    private static readonly DailyDealResponseProto Deals = new() { Next = 42 };

    private readonly Client _client = Client.LoggedIn();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Each_of_six_attempts_is_signed_anew_in_the_session()
    {
        _client.Wire.Answer(Code, HttpStatusCode.InternalServerError, "down"u8.ToArray());

        var result = Call();

        // The body of a failed answer becomes the message of the failure.
        Assert.Equal(new FailureInfo("ERROR", HttpStatusCode.InternalServerError, "down"), result.FailureInfo);
        var attempts = _client.Wire.CallsTo(Code);
        // Six distinct ids mean six attempts, none of which reused the id of another.
        Assert.Equal(6, attempts.Select(call => call.Headers["G-Id"]).Distinct().Count());
        var login = ServiceSharedInformation.AuthenticationData;
        Assert.All(attempts, call =>
        {
            Assert.Equal(login?.Token, call.Headers["G-Auth"]);
            // Recomputed from the headers and the body as sent, so a signature made before the
            // last change to either would not match.
            var signature =
                RequestSigner.Sign(Client.SigningText, login?.SessionId, call.Headers["G-Id"], call.Headers["G-Time"], call.Body);
            Assert.Equal(signature, call.Headers["G-Sign"]);
        });
    }

    /// <summary>
    /// Only Unauthorized ends after one attempt; the others use all six. 425 is cast because
    /// HttpStatusCode has no name for it.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.Unauthorized, 1)]
    [InlineData(HttpStatusCode.Forbidden, 6)]
    [InlineData(HttpStatusCode.UnprocessableContent, 6)]
    [InlineData((HttpStatusCode)425, 6)]
    [InlineData(HttpStatusCode.ServiceUnavailable, 6)]
    [InlineData(HttpStatusCode.InsufficientStorage, 6)]
    public void Every_failure_but_a_refused_session_is_tried_again_until_the_retries_run_out(HttpStatusCode status, int attempts)
    {
        _client.Wire.Answer(Code, status);

        Assert.Equal(status, Call().StatusCode);
        Assert.Equal(attempts, _client.Wire.CallsTo(Code).Count);
    }

    [Fact]
    public void An_attempt_refused_as_served_already_is_made_again_with_a_new_id_under_the_same_call_key()
    {
        var attempts = 0;
        // The counter turns only the first attempt into a Conflict; the second gets a proper
        // answer.
        _client.Wire.Answer(Code, () => ++attempts == 1
            ? new HttpResponseMessage(HttpStatusCode.Conflict)
            : new HttpResponseMessage { Content = new ByteArrayContent(Client.Envelope(Deals)) });

        Assert.Equal(Deals, Call().ResponseData);
        var calls = _client.Wire.CallsTo(Code);
        Assert.Equal(2, calls.Select(call => call.Headers["G-Id"]).Distinct().Count());
        // The call key stays the same across attempts, which marks them as one call, while G-Id
        // changes with each.
        Assert.Single(calls.Select(call => call.Headers[RequestSigner.CallKeyHeader]).Distinct());
    }

    [Fact]
    public void A_silent_server_costs_twenty_seconds_even_while_the_game_is_paused()
    {
        _client.Wire.Hang(Code);
        // A scale of 0 stops the scaled time, so the timeout can run out only if it is measured in
        // unscaled time.
        Clock.TimeScale = 0;
        var start = Clock.UnscaledTime;

        Assert.Equal("TIMEOUT_ERROR", Call().FailureInfo?.ErrorCode);
        // The twenty seconds cover the whole call; a retry after the timeout would go well beyond
        // 21.
        Assert.InRange(Clock.UnscaledTime - start, 20, 21);
    }

    [Fact]
    public void Destroying_the_services_cancels_a_call_in_flight()
    {
        _client.Wire.Hang(Code);
        var call = ServerCall.Send<DailyDealResponseProto>(Code, "Test");

        _client.Get<ServerTime>().SceneObject.Destroy();

        // The wait of 15 seconds is shorter than the timeout of twenty, so only the destruction
        // can have ended the call.
        Assert.ThrowsAny<OperationCanceledException>(() => _client.Await(call, seconds: 15));
    }

    /// <summary>
    /// The last case is a body that was inflated on the way but kept its old headers: its length
    /// differs from the announced one, so it must be read as it is.
    /// </summary>
    [Theory]
    [InlineData("gzip", true)]
    [InlineData("deflate", true)]
    [InlineData("gzip", false)]
    public void A_body_is_inflated_only_while_it_has_the_announced_length(string encoding, bool isStillCompressed)
    {
        var plain = Client.Envelope(Deals);
        // Gzip adds at least 18 bytes of header and trailer, so for this tiny message the
        // compressed form is longer than the plain one and the two lengths cannot coincide.
        var compressed = encoding == "gzip" ? gZip.GZipCompress(plain) : ZLib(plain);
        AnswerEncoded(isStillCompressed ? compressed : plain, encoding, compressed.Length);

        Assert.Equal(Deals, Call().ResponseData);
    }

    [Fact]
    public void A_body_that_inflates_without_end_fails_the_call()
    {
        // One byte over the limit. The zeros pack into a small body, and its true length is
        // announced so that inflation is attempted at all.
        var bomb = gZip.GZipCompress(new byte[gZip.MaxInflatedBytes + 1]);
        AnswerEncoded(bomb, "gzip", bomb.Length);

        Assert.Contains("inflates to more than", Call().FailureInfo?.Message);
    }

    [Fact]
    public void An_empty_body_is_an_empty_answer_and_garbage_is_a_failure()
    {
        _client.Wire.Answer(Code, HttpStatusCode.OK);
        // Zero bytes are a valid protobuf message with every field at its default.
        Assert.Equal(new DailyDealResponseProto(), Call().ResponseData);

        // Here the outer envelope cannot be parsed; in the next case the envelope is sound and
        // only the data inside it is not, which gives another error code and a log entry.
        _client.Wire.Answer(Code, HttpStatusCode.OK, "<html>"u8.ToArray());
        Assert.Equal("CANCELLATION_TOKEN_CANCELLED", Call().FailureInfo?.ErrorCode);

        _client.Wire.Answer(Code, HttpStatusCode.OK, new BaseResponseProto { Data = ByteString.CopyFromUtf8("<html>") }.ToByteArray());
        Assert.Equal("SUCCESSFUL_REQUEST_DESERIALIZATION_ERROR", Call().FailureInfo?.ErrorCode);
        _client.ExpectError("We got bad data");
    }

    /// <summary>
    /// The calendar stands at noon UTC, so 11:58 puts the client 120 seconds ahead, and 14:00:30 at
    /// +0200, which is 12:00:30 UTC, puts it 30 behind. An unreadable date or a refused call leaves
    /// the difference at 0.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "Wed, 10 Mar 2027 11:58:00 GMT", 120)]
    [InlineData(HttpStatusCode.OK, "Wed, 10 Mar 2027 14:00:30 +0200", -30)]
    [InlineData(HttpStatusCode.OK, "soon", 0)]
    [InlineData(HttpStatusCode.Unauthorized, "Wed, 10 Mar 2027 11:58:00 GMT", 0)]
    public void The_clock_follows_the_date_of_good_answers(HttpStatusCode status, string date, long secondsAhead)
    {
        _client.Wire.Answer(Code, () =>
        {
            var answer = new HttpResponseMessage(status);
            // Added without validation, because the typed header would reject "soon".
            answer.Headers.TryAddWithoutValidation("Date", date);
            return answer;
        });

        Call();

        Assert.Equal(secondsAhead, TimeStamp.SecondUTC() - _client.Now);
    }

    /// <summary>
    /// UpgradeRequired ends after the six attempts of one call, while the other statuses lead to
    /// twice as many.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.UpgradeRequired, 6)]
    [InlineData(HttpStatusCode.Locked, 12)]
    [InlineData(HttpStatusCode.Forbidden, 12)]
    [InlineData(HttpStatusCode.UnprocessableContent, 12)]
    [InlineData(HttpStatusCode.Conflict, 12)]
    [InlineData((HttpStatusCode)425, 12)]
    [InlineData(HttpStatusCode.InsufficientStorage, 12)]
    public void A_failing_login_gives_up_and_leaves_the_session_alone(HttpStatusCode status, int attempts)
    {
        var session = ServiceSharedInformation.AuthenticationData;
        _client.Wire.Answer(ServiceCodes.Login, status);

        var result = _client.Await(_client.Get<LoginServiceManager>().StartLoginProcessAsync("1.0.0"));

        Assert.Equal(status, result.StatusCode);
        var logins = _client.Wire.CallsTo(ServiceCodes.Login);
        // The extra one is the login made when the client was created.
        Assert.Equal(1 + attempts, logins.Count);
        Assert.DoesNotContain(logins, call => call.Headers.ContainsKey("G-Auth"));
        // The same instance, so a failed login has neither cleared nor replaced the session.
        Assert.Same(session, ServiceSharedInformation.AuthenticationData);
    }

    [Fact]
    public void A_login_keeps_the_device_id_that_the_server_answers()
    {
        // Read before the login, which overwrites this preference with the answered id.
        var sent = GameHost.Preferences.GetString(DeviceIdentity.PreferenceKey);
        var answered = Guid.NewGuid().ToString();
        var token = ServiceSharedInformation.AuthenticationData?.Token;
        _client.Wire.Answer(ServiceCodes.Login, () =>
        {
            var answer = new HttpResponseMessage
            {
                Content = new ByteArrayContent(Client.Envelope(new CommonLoginResponseProto { DeviceId = answered })),
            };
            // The token of a login travels in this header, not in the body; the current one is
            // used again so that the session stays usable.
            answer.Headers.TryAddWithoutValidation("G-Auth", token);
            return answer;
        });

        _client.Await(_client.Get<LoginServiceManager>().StartLoginProcessAsync("1.0.0")).Require();

        // The last recorded login is the one made here; the first belongs to the setup.
        var login = CommonLoginRequestProto.Parser.ParseFrom(_client.Wire.CallsTo(ServiceCodes.Login)[^1].Body);
        Assert.Equal(sent, login.DeviceId);
        Assert.Equal(answered, GameHost.Preferences.GetString(DeviceIdentity.PreferenceKey));
        Assert.Equal(answered, ServiceSharedInformation.AuthenticationData?.DeviceId);
    }

    private static byte[] ZLib(byte[] plain)
    {
        using var output = new MemoryStream();
        // The codec has to be closed before the bytes are taken, as it writes its last block and
        // checksum only then. ToArray still works on the MemoryStream that is closed along with
        // it.
        using (var codec = new ZLibStream(output, CompressionMode.Compress))
        {
            codec.Write(plain);
        }

        return output.ToArray();
    }

    /// <summary>
    /// Builds a new response and stream for every attempt, since a stream that was read once would
    /// be empty for a retry. The length is set by hand and may differ from that of the body.
    /// </summary>
    private void AnswerEncoded(byte[] body, string encoding, int announcedLength) => _client.Wire.Answer(Code, () => new HttpResponseMessage
    {
        Content =
            new StreamContent(new MemoryStream(body)) { Headers = { ContentEncoding = { encoding }, ContentLength = announcedLength } },
    });

    /// <summary>
    /// Sends a request with a body, so that the signature test covers one, and steps the host until
    /// the call has ended.
    /// </summary>
    private ServiceCallResult<DailyDealResponseProto> Call() =>
        _client.Await(ServerCall.Send<DailyDealResponseProto>(Code, "Test", new CampaignClaimRewardRequestProto { Tour = "Tour_1" }));
}
