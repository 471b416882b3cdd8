using System.Collections;
using System.Reflection;
using System.Text.Json;
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services;
using R3;

namespace QuorVale.Content;

/// <summary>Signs and posts the handlers' requests, queued ones one at a time, and opens the session from the login's answer.</summary>
public class GameNetworkManager : IGameNetworkManager, IDisposable
{
    public const int TimeOut = 20000;
    public const string RawTokenKey = "rawToken";
    public const string PlayerIDKey = "playerId";
    public const string BlueprintVersion = "blueprintVersion";
    public const string DeviceId = "deviceId";
    public const string SessionId = "sessionId";
    public const string Version = "version";
    internal const string AssemblyPrefix = "QuorVale";
    private const string NeedLogin = "Need to login first";
    private const int KeyMask = 0x5A;

    private static readonly LogSwitch Verbose = new();

    private readonly List<RequestHolder> _queue = [];
    private IMainThreadDispatcher? _dispatcher;
    private string _originalUrl = "";
    private string _scrambledKey = "";

    public static bool LOG_ENABLE { get => Verbose.IsOn; set => Verbose.IsOn = value; }

    /// <summary>The head is the transmission under way.</summary>
    public IReadOnlyList<RequestHolder> QueueApiHandler => _queue;

    public ReactiveProperty<bool> IsReadyToServe { get; } = new();

    public bool IsLogin { get; private set; }

    public string PlayerID { get => Remembered(PlayerIDKey); set => Remember(PlayerIDKey, value); }

    public string DeviceID { get => Remembered(DeviceId); set => Remember(DeviceId, value); }

    public string? SessionID { get => TokenData.GetValueOrDefault(SessionId); set => TokenData[SessionId] = value ?? ""; }

    public string PackageName { get; set; } = "";

    public string Language { get; set; } = "EN";

    public long TimeExpired { get; set; }

    public Dictionary<string, string> TokenData { get; set; } = [];

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    private IMainThreadDispatcher Dispatcher => _dispatcher ?? throw new GameAPIException("The network manager has not been initialised.");

    public static Uri URIBuilder(string text) => new(text);

    public virtual void Init(IMainThreadDispatcher mainDispatcher, string url, string packageName, string sharedKey, string language = "EN")
    {
        (_scrambledKey, _originalUrl, _dispatcher) = (Scramble(sharedKey), url, mainDispatcher);
        (PackageName, Language) = (packageName, language);
        ServiceLocator.Get<OnRequestRetrySignal>().AddListener(SendRequest);
        ServiceLocator.Get<OnNewAPIRequestSingal>().AddListener(OnNewRequest);
        ServiceLocator.Get<OnLoginSuccessSignal>().AddListener(ProcessLogin);
        foreach (var handler in Utils.GetAllTypes<BaseAPIHandler>(AssemblyPrefix))
        {
            ServiceLocatorLazy.Instance.RegisterSingleton(handler);
        }

        IsReadyToServe.Value = true;
    }

    public virtual void SendRequest(BaseAPIHandler handler)
    {
        var api = handler.GetType().GetCustomAttribute<GameAPIAttribute>()
            ?? throw new GameAPIException("API Handler need to have GameAPIAttribute on top of the class");
        var holder = new RequestHolder(URIBuilder($"{_originalUrl}/{api.ApiCode}"), api.Method, Headers(handler), handler);
        holder.Callback = () => Complete(holder);
        if (!handler.IsEnqueue)
        {
            Transmit(holder);
            return;
        }

        _queue.Add(holder);
        if (_queue.Count == 1)
        {
            Transmit(holder);
        }
        else if (_queue.Count == 2 && handler.IsRetry)
        {
            // A request already retried in the foreground does not wait behind its transmission that failed: the retry takes that
            // one's place at the head at once.
            _queue[0].IsReplaced = true;
            _queue.RemoveAt(0);
            Transmit(holder);
        }
    }

    public virtual void ResetSession()
    {
        IsLogin = false;
        TokenData.Remove(SessionId);
    }

    public virtual void Reset()
    {
        foreach (var holder in _queue)
        {
            holder.RequestHandler.ClearListeners();
            holder.Callback = null;
        }

        _queue.Clear();
    }

    /// <summary>Asks the host's time service even for a session without an expiry; without such a service it raises.</summary>
    public virtual bool IsSessionExpired()
    {
        var now = ServiceLocator.Get<ITimeServices>().GetTimeNow();
        return TimeExpired > 0 && now >= TimeExpired;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _queue.Clear();
    }

    private void OnNewRequest(BaseAPIHandler handler)
    {
        Verbose.Info($"Send {handler.GetType().Name} ActionTime {handler.ActionTime}");
        SendRequest(handler);
    }

    /// <summary>Its own inverse. It only keeps the key from being found by a search of the memory.</summary>
    private static string Scramble(string text) => string.Concat(text.Select(unit => (char)(unit ^ KeyMask)));

    private static void ShareDate(WebTransfer? transfer) =>
        OptionalService.Get<ITimeServices>()?.UpdateDateTime(transfer?.GetResponseHeader("Date"));

    private string Remembered(string key) => TokenData.GetValueOrDefault(key) ?? SaveData.Get(key, defaultValue: "");

    private void Remember(string key, string value) => SaveData.Save(TokenData[key] = value, key);

    private void TransmitHead()
    {
        if (_queue is [{ Request: null } head, ..])
        {
            Transmit(head);
        }
    }

    private void Transmit(RequestHolder holder)
    {
        var handler = holder.RequestHandler;
        var transfer = holder.Request = new WebTransfer(holder.URI.AbsoluteUri, holder.Method);
        // Before a login has been answered only a login goes out; anything else is dropped unanswered and the queue moves on.
        if (handler is not ILoginApiHandler && !IsLogin)
        {
            Verbose.Error(NeedLogin);
            Finish(holder, () => { });
            return;
        }

        transfer.Upload = holder.RequestData?.ToByteArray();
        Sign(holder);
        foreach (var (name, value) in holder.RequestHeaders)
        {
            transfer.Headers[name] = value;
        }

        Verbose.Error(holder.RequestData is { } data
            ? $"API Send:'{handler.GetType().Name}' Proto:'{data.GetType().Name}' Data:'{data}'"
            : $"API Send:'{handler.GetType().Name}' Data:Empty");
        Dispatcher.Dispatch(Await(holder, transfer));
    }

    private Dictionary<string, string> Headers(BaseAPIHandler handler)
    {
        var headers = new Dictionary<string, string>();
        if (TokenData.TryGetValue(RawTokenKey, out var token))
        {
            headers[RequestSigner.TokenHeader] = token;
            if (handler.ActionTime > 0)
            {
                headers["X-Client-Action-Time"] = $"{handler.ActionTime}";
            }
        }

        headers["G-Bundle"] = PackageName;
        headers["G-Lang"] = Language;
        return headers;
    }

    /// <summary>Anew at every transmission, with the session that is open at that moment.</summary>
    private void Sign(RequestHolder holder)
    {
        var headers = holder.RequestHeaders;
        var id = headers[RequestSigner.IdHeader] = Guid.NewGuid().ToString();
        var time = headers[RequestSigner.TimeHeader] = $"{Common.TimeStamp.SecondUTC()}";
        var session = holder.RequestHandler is ILoginApiHandler ? null : SessionID;
        headers[RequestSigner.SignatureHeader] = RequestSigner.Sign(Scramble(_scrambledKey), session, id, time, holder.Request?.Upload);
    }

    private IEnumerator Await(RequestHolder holder, WebTransfer transfer)
    {
        var (handler, sentAt) = (holder.RequestHandler, Clock.UnscaledTime);
        holder.SendTime = Milliseconds(sentAt);
        Verbose.Info($"{handler.GetType().Name} {(handler.IsRetry ? $"Retry-{handler.RetryCount} " : "")}Send: '{holder.URI}'");
        transfer.Send().Forget();
        while (!transfer.IsDone && Device.IsNetworkReachable && Clock.UnscaledTime - sentAt < TimeOut)
        {
            yield return null;
        }

        // The time-out ends the exchange as a network error. Lost reachability ends only the wait: the exchange goes on unheard, and
        // the handler is given it unfinished, which reads as an answer without an envelope.
        if (!transfer.IsDone && Device.IsNetworkReachable)
        {
            transfer.Abort();
        }

        holder.ReceivedTime = Milliseconds(Clock.UnscaledTime);
        LogOutcome(holder, transfer);
        if (transfer.IsNetworkError)
        {
            Dispatcher.Dispatch(() => Finish(holder, handler.OnRequestError));
        }
        else if (holder.Callback is { } callback)
        {
            callback();
        }
    }

    private void Complete(RequestHolder holder) => Finish(holder, () =>
    {
        ShareDate(holder.Request);
        holder.RequestHandler.OnRequestFinishedHandler(holder.Request);
    });

    private static long Milliseconds(double seconds) => (long)(seconds * 1000);

    private static void LogOutcome(RequestHolder holder, WebTransfer transfer)
    {
        var line = $"HTTP:{transfer.Status} - {holder.RequestHandler.GetType().Name} URL:'{holder.URI}' "
            + $"Time:'{holder.ReceivedTime - holder.SendTime}' milliseconds.";
        if (transfer.Error is null)
        {
            Verbose.Info(line);
            return;
        }

        Verbose.Error($"isNetworkError:{transfer.IsNetworkError} isHttpError:{transfer.IsHttpError} - {transfer.Error}");
        Verbose.Error(line);
    }

    /// <summary>
    /// The head keeps its place while the holder reports, so that what its listeners send waits behind it, the retry of a request
    /// already retried in the foreground apart, which takes the head's place at once; then a queued handler's finish moves the queue
    /// on by one. Two accounts of the queue are read together here. One has every finish of a queued handler take the head off and
    /// send the next; the other has queued requests go strictly one at a time, in the order they were handed over. A foreground
    /// retry has already taken the head's place, so the finish of the holder it replaced is not a finish of the head: it leaves the
    /// queue alone, and the retry, at the head, is the one request of the queue under way.
    /// </summary>
    private void Finish(RequestHolder holder, Action report)
    {
        var outerData = holder.RequestHandler.AnsweredData;
        holder.RequestHandler.AnsweredData = holder.RequestData;
        try
        {
            report();
        }
        finally
        {
            holder.RequestHandler.AnsweredData = outerData;
            if (holder.RequestHandler.IsEnqueue && _queue.Count > 0 && !holder.IsReplaced)
            {
                _queue.RemoveAt(0);
                TransmitHead();
            }
        }
    }

    /// <summary>
    /// A failure on the way stops here: the session counts as open, the token data keeps what had been read, and nobody is told that
    /// the login's data is ready.
    /// </summary>
    private void ProcessLogin(WebTransfer? transfer, BaseResponseProto envelope)
    {
        IsLogin = true;
        TokenData.Clear();
        var deviceId = ReadDeviceId(envelope);
        var token = transfer?.GetResponseHeader(RequestSigner.TokenHeader) ?? "";
        try
        {
            using var payload = JsonDocument.Parse(Utils.GetTokenPayLoad(token));
            var claims = payload.RootElement;
            TokenData[BlueprintVersion] = claims.GetProperty("blueprint").ToString();
            TokenData[SessionId] = claims.GetProperty("session").ToString();
            TokenData[Version] = claims.GetProperty("version").ToString();
            TokenData[PlayerIDKey] = claims.GetProperty("player").ToString();
            TokenData[RawTokenKey] = token;
            if (deviceId is not null)
            {
                TokenData[DeviceId] = deviceId;
            }

            TimeExpired = claims.TryGetProperty("time", out var time) ? time.GetInt64() : 0;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or JsonException
            or InvalidOperationException or KeyNotFoundException or NotSupportedException)
        {
            Verbose.Error(failure.Message);
            return;
        }

        PlayerID = TokenData[PlayerIDKey];
        SaveData.Save(deviceId, DeviceId);
        ShareDate(transfer);
        ServiceLocator.Get<OnProcessLoginDataSuccessSignal>().Dispatch(TokenData);
    }

    /// <summary>None when the answer's data cannot be read.</summary>
    private static string? ReadDeviceId(BaseResponseProto envelope)
    {
        try
        {
            return Utils.ProtoDeserialize<CommonLoginResponseProto>(envelope.Data.ToByteArray()).DeviceId;
        }
        catch (InvalidProtocolBufferException failure)
        {
            Log.Error($"CommonLoginResponseProto error: {failure}");
            return null;
        }
    }
}
