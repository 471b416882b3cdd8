/*
 * Builds, signs and sends one HTTP call and turns its answer into a typed result. Callers chain
 * the setters, which change this same instance, and then await SendAsync. That runs
 * SendAsyncInternal once or, when there is a policy, hands it to the policy, which may run it
 * repeatedly; each attempt builds and signs a new request from the shared fields. The answer is an
 * envelope whose data holds the message of type T.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>One signed call with an answer of type <typeparamref name="T"/>. Failures are results; only a cancellation throws.</summary>
public class ClientServiceRequest<T>(RequestMethod method, string uri, int innerTimeoutSeconds)
    where T : class, IMessage<T>, new()
{
    /// <summary>So long that only the policy's limit matters.</summary>
    public const int DefaultInnerTimeoutSeconds = 20_000;

    private const string LogTag = "[ClientServiceRequest]";
    private const double MsPerSecond = 1000;

    /// <summary>
    /// Kept between attempts, so each one overwrites its own id, time and signature here. Names
    /// ignore case, so setting a header again in other letters replaces it instead of sending it
    /// twice.
    /// </summary>
    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    // One for the call, shared by all its attempts, unlike the signed id: a server answers a repeat with the first answer. Without
    // it, a retried purchase would be charged twice.
    private readonly string _callKey = Guid.NewGuid().ToString();
    /// <summary>
    /// The default of zeros and false means no delay and no forced failure.
    /// </summary>
    private (int SendingMs, int ReceivingMs, bool ShouldFailOuter) _debug;

    public ClientServiceRequest(RequestMethod method = RequestMethod.Post, int innerTimeoutSeconds = DefaultInnerTimeoutSeconds)
        : this(method, "", innerTimeoutSeconds)
    {
    }

    public RequestMethod Method => method;

    public string Uri { get; private set; } = uri;

    public int InnerTimeoutSeconds { get; private set; } = innerTimeoutSeconds;

    /// <summary>For calls made before there is a session.</summary>
    public bool IgnoreAuthenticationProvider { get; private set; }

    public string SessionId { get; private set; } = "";

    public CancellationToken CancellationToken { get; private set; }

    public bool HasRequestParams { get; private set; }

    public ServiceRequestPolicy? RequestPolicy { get; private set; }

    public IAuthHeaderProvider? AuthenticationProvider { get; private set; }

    public string ServiceName { get; private set; } = "";

    public byte[]? BodyData { get; private set; }

    public string? BodyContentType { get; private set; }

    public ClientServiceRequest<T> UseCancellationToken(CancellationToken token) => After(() => CancellationToken = token);

    public ClientServiceRequest<T> UseDebugParams(int lagSendingMs, int lagReceivingMs, bool shouldFailOuter) =>
        After(() => _debug = (lagSendingMs, lagReceivingMs, shouldFailOuter));

    public ClientServiceRequest<T> SetRequestHeader(string name, string value) => After(() => _headers[name] = value);

    public ClientServiceRequest<T> AddRequestParam(string name, string value) => After(() =>
    {
        // With a uri of "/a", adding q as "x y" and then n as "2" gives "/a?q=x%20y&n=2". The uri
        // given to the constructor is not searched for a question mark, so it must come without a
        // query.
        Uri += $"{(HasRequestParams ? '&' : '?')}{System.Uri.EscapeDataString(name)}={System.Uri.EscapeDataString(value)}";
        HasRequestParams = true;
    });

    public ClientServiceRequest<T> UseBody(byte[] data, string contentType) =>
        After(() => (BodyData, BodyContentType) = (data, contentType));

    public ClientServiceRequest<T> UseRequestIMessageData(IMessage? message) =>
        After(() => BodyData = message?.ToByteArray() is { Length: > 0 } bytes ? bytes : BodyData);

    public ClientServiceRequest<T> SetServiceName(string name) => After(() => ServiceName = name);

    /// <summary>
    /// This limits a single attempt, since SendAsyncInternal starts a new deadline each time; the
    /// limit for the whole call is the policy's.
    /// </summary>
    public ClientServiceRequest<T> UseTimeoutSeconds(int seconds) => After(() => InnerTimeoutSeconds = seconds);

    public ClientServiceRequest<T> UseAuthenticationProvider(IAuthHeaderProvider provider) =>
        After(() => AuthenticationProvider = provider);

    public ClientServiceRequest<T> UseRequestPolicy(ServiceRequestPolicy policy) => After(() => RequestPolicy = policy);

    public ClientServiceRequest<T> SetIgnoreAuthenticationProvider() => After(() => IgnoreAuthenticationProvider = true);

    public ClientServiceRequest<T> SetSessionId(string sessionId) => After(() => SessionId = sessionId);

    public async Task<ServiceCallResult<T>> SendAsync()
    {
        // Both delays lie outside the policy, so they do not use up its time limit, and failed
        // results are delayed as well.
        await Lag(_debug.SendingMs);
        var result = await SendUnderPolicy();
        await Lag(_debug.ReceivingMs);
        return result;
    }

    /// <summary>
    /// Called for each attempt whose data could be read, before the result is built. An
    /// InvalidProtocolBufferException from an override would be reported as bad data.
    /// </summary>
    protected virtual void OnRequestSuccess(BaseResponseProto envelope)
    {
    }

    /// <summary>
    /// Runs once on the result that the policy hands back, which may be a failed one without
    /// headers. Calls without a policy do not come here.
    /// </summary>
    protected virtual void OnSendAsyncSuccess(IServiceCallResult result)
    {
        if (!CoreDependencyContext.TryGet<ServerTime>(out var clock))
        {
            return;
        }

        // A FormatException that escaped would reach the general catch in SendUnderPolicy and turn
        // a good answer into a failure.
        try
        {
            clock.UpdateServerTimeNow(result.ResponseHeaders?.GetValueOrDefault("Date"));
        }
        catch (FormatException)
        {
            // The answer is good all the same, and the clock keeps its offset.
        }
    }

    private ClientServiceRequest<T> After(Action change)
    {
        change();
        return this;
    }

    private Task Lag(int ms) => ms > 0 ? Wait.UnscaledSeconds(ms / MsPerSecond, CancellationToken) : Task.CompletedTask;

    private async Task<ServiceCallResult<T>> SendUnderPolicy()
    {
        // Returns before the policy is asked, so nothing is sent and nothing is retried.
        if (_debug.ShouldFailOuter)
        {
            return Failed(FailureInfo.DebugForcedFailErrorCode, "Injecting fault to outer policy because of DevTools setting");
        }

        try
        {
            if (RequestPolicy is null)
            {
                return TellOfCareerLoss(await SendAsyncInternal(CancellationToken));
            }

            // The method itself is passed, not a started task, so that the policy can start a new
            // attempt whenever it needs one.
            var result = await RequestPolicy.ExecuteAsync(SendAsyncInternal, CancellationToken);
            OnSendAsyncSuccess(result);
            return TellOfCareerLoss(result);
        }
        catch (RequestPolicyTimeoutException timeout)
        {
            return Failed(FailureInfo.TimeoutErrorCode, timeout.Message);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // An envelope that cannot be parsed also ends up here when there is no policy, because
            // SendAsyncInternal lets that exception through.
            return Failed(FailureInfo.CancelledErrorCode, failure.ToString());
        }
    }

    private async Task<ServiceCallResult<T>> SendAsyncInternal(CancellationToken token)
    {
        Log.Info($"{LogTag} SendAsyncInternal to {Uri} {ServiceName}");
        // Built anew for each attempt: HttpClient refuses to send the same message twice, and the
        // id and time in the signature must be fresh.
        using var request = BuildRequest();
        using var inner = new Deadline(InnerTimeoutSeconds, token);
        try
        {
            return HandleWebRequestCompleted(await HttpAnswer.Exchange(request, inner.Token));
        }
        catch (OperationCanceledException)
        {
            Log.Info($"{LogTag} SendAsyncInternal Cancellation Token cancelled for {request.Method} {Uri}");
            // An expired deadline and a cancelled token give the same error code; only this text
            // tells them apart.
            var error = inner.HasExpired ? "Request timeout" : "Request aborted";
            LogFailedExchange(error);
            return Failed(FailureInfo.TimeoutErrorCode, error);
        }
        catch (Exception failure) when (failure is HttpRequestException or (IOException and not InvalidProtocolBufferException))
        {
            // InvalidProtocolBufferException derives from IOException, so the filter leaves it
            // out: an unreadable answer is not a network failure. The status of 0 below says that
            // no HTTP answer was received.
            LogFailedExchange(failure.Message);
            return new(new FailureInfo(FailureInfo.ErrorLevel, 0, failure.Message), 0, Uri);
        }
    }

    private static void LogFailedExchange(string error)
    {
        Log.Info($"Send Request Error {error}");
        Log.Info($"{LogTag} Network Error Code {error}");
    }

    private HttpRequestMessage BuildRequest()
    {
        // Signing comes first, so a provider's header of the same name replaces the one set here.
        // Headers with empty values are skipped and cannot blank out one that is already set.
        BuildRequestSign(BodyData);
        foreach (var (name, value) in AuthenticationProvider?.GetAuthHeaders()?.Where(header => header.Value.Length > 0) ?? [])
        {
            _headers[name] = value;
        }

        var request = new HttpRequestMessage(HttpMethod.Parse(Method.GetMethodString()), Uri);
        foreach (var (name, value) in _headers)
        {
            // A name or value that the collection does not accept is left out instead of failing
            // the call.
            request.Headers.TryAddWithoutValidation(name, value);
        }

        request.Content = BodyData is null ? null : new ByteArrayContent(BodyData);
        return request;
    }

    private void BuildRequestSign(byte[]? body)
    {
        // Without a session, the token header is not set here, and the signature is made over an
        // empty session.
        var session = IgnoreAuthenticationProvider ? "" : SessionId;
        if (session.Length > 0)
        {
            _headers[RequestSigner.TokenHeader] = ServiceSharedInformation.AuthenticationData?.Token ?? "";
        }

        _headers[RequestSigner.CallKeyHeader] = _callKey;
        // The signature covers this id and time, so the headers must carry exactly the same
        // strings, and it has to be computed after both are chosen.
        var id = _headers[RequestSigner.IdHeader] = Guid.NewGuid().ToString();
        var time = _headers[RequestSigner.TimeHeader] = TimeStamp.SecondUTC().ToString(CultureInfo.InvariantCulture);
        _headers[RequestSigner.SignatureHeader] = RequestSigner.Sign(ServiceSharedInformation.SigningText, session, id, time, body);
    }

    private ServiceCallResult<T> HandleWebRequestCompleted(HttpAnswer answer)
    {
        if (answer.IsError)
        {
            var error = $"HTTP {(int)answer.Status}";
            LogFailedExchange(error);
            // The body's text serves as the message when there is one; an empty 404 gives "HTTP
            // 404".
            var message = answer.Body.Length > 0 ? Encoding.UTF8.GetString(answer.Body) : error;
            var failure = new FailureInfo(FailureInfo.ErrorLevel, answer.Status, message) { ServerLine = ServerLineOf(answer) };
            return new(failure, answer.Status, Uri);
        }

        // Two readings of a body of no bytes: the classification's own steps take it as no envelope, whose data then cannot be read
        // and fails the call, while its list of cases takes it as an empty envelope and so an empty answer. This follows the second:
        // a call that answers with nothing but its success succeeds.
        var envelope = BaseResponseProto.Parser.ParseFrom(answer.InflatedBody());
        // Only the inner data is guarded here. An unreadable envelope has already thrown above and
        // left the method.
        try
        {
            var data = new T();
            data.MergeFrom(envelope.Data);
            OnRequestSuccess(envelope);
            return new(answer.Status, data, Uri, answer.Headers, envelope);
        }
        catch (InvalidProtocolBufferException failure)
        {
            Log.Error($"We got bad data {failure.Message}");
            // The result keeps the server's status, so a 200 can come with a failure; callers must
            // look at the failure and not only at the status.
            return new(new FailureInfo(Message: "") { ErrorCode = FailureInfo.SuccessDeserializationErrorCode }, answer.Status, Uri);
        }
    }

    private static ServiceCallResult<T> TellOfCareerLoss(ServiceCallResult<T> result)
    {
        // Checked on the final result, so a refusal that a retry overcame is not reported. The
        // listener is called before the caller gets the result.
        if (result.FailureInfo is { HttpStatus: HttpStatusCode.Forbidden or HttpStatusCode.UnprocessableContent } or { IsStorageUnusable: true })
        {
            ServiceSharedInformation.CareerRefused?.Invoke(result.FailureInfo);
        }

        return result;
    }

    /// <summary>
    /// A server that cannot serve anything until someone acts says so with 503 and the text for the player in the envelope's detail,
    /// one that refuses a request by its time says why with 425, and one whose database is damaged names the file and the damage with
    /// 422; a detail that cannot be read is taken as none.
    /// </summary>
    private static string? ServerLineOf(HttpAnswer answer)
    {
        // For other statuses the detail is not parsed. 425 is cast because HttpStatusCode has no
        // name for it.
        if (answer.Status is not (HttpStatusCode.ServiceUnavailable or HttpStatusCode.UnprocessableContent or (HttpStatusCode)425))
        {
            return null;
        }

        try
        {
            var detail = MaintenanceErrorProto.Parser.ParseFrom(BaseResponseProto.Parser.ParseFrom(answer.InflatedBody()).Data);
            // Line breaks become spaces, so "a\r\nb" is returned as "a b" and the text stays on
            // one line.
            return detail.Message.Length > 0 ? detail.Message.ReplaceLineEndings(" ") : null;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    /// <summary>
    /// For failures without an HTTP status to report, hence the 0; the error code carries the
    /// reason.
    /// </summary>
    private ServiceCallResult<T> Failed(string errorCode, string message) =>
        new(new FailureInfo(Message: message) { ErrorCode = errorCode }, 0, Uri);
}
