using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>
/// One kind of server call. It publishes its requests for the network manager and sorts the answers by status. It only announces
/// retries: whoever listens decides when to call <see cref="RetryToSend"/>.
/// </summary>
public abstract class BaseAPIHandler
{
    public const string ShowProtoBuffKey = "ShowProtoBuffKey";
    private const int DefaultRetries = 5;

    private readonly OnRequestSuccessSignal _succeeded = new();
    private readonly OnRequestFailedSignal _failed = new();
    private int _bgRetryCount;

    public static bool IsDebugResponseProto { get; set; }

    public virtual bool IsFakeAPI { get; set; }

    public virtual IMessage? RequestData { get; set; }

    /// <summary>When the action that the request reports took place; 0 for no such time.</summary>
    public virtual long ActionTime { get; set; }

    public int RetryCount { get; private set; }

    public bool IsRetry => RetryCount > 0;

    /// <summary>Whether its requests wait their turn in the network manager's queue.</summary>
    public virtual bool IsEnqueue { get; set; } = true;

    public virtual bool IsRetryIfFailed { get; set; }

    public virtual bool IsRetryInSilence { get; set; }

    /// <summary>Whether spent retries end in <see cref="OnReloadWhenFailed"/> instead of a failure.</summary>
    public virtual bool IsReloadIfFailed { get; set; }

    public virtual int TotalRetry { get; set; } = DefaultRetries;

    /// <summary>How many quiet retries come before each of the others.</summary>
    public virtual int BgRetry { get; set; } = DefaultRetries;

    public virtual Dictionary<string, string>? TokenData { get; set; }

    /// <summary>The exchange that last ended a request.</summary>
    public WebTransfer? LastTransfer { get; private set; }

    /// <summary>The message of the request whose outcome the listeners are hearing; a handler may have several under way.</summary>
    internal IMessage? AnsweredData { get; set; }

    public static byte[] Decompress(byte[] bytes) => gZip.ZLibDecompress(bytes);

    public static byte[] GZipDecompress(byte[] bytes) => gZip.GZipDecompress(bytes);

    public BaseAPIHandler AddSuccessListener(Action<BaseAPIHandler, int, BaseResponseProto> action) =>
        After(() => _succeeded.AddListener(action));

    public BaseAPIHandler AddSuccessListenerOnce(Action<BaseAPIHandler, int, BaseResponseProto> action) =>
        After(() => _succeeded.AddOnce(action));

    public BaseAPIHandler AddFailedListener(Action<BaseAPIHandler, int, string> action, bool retryIfFailed = true)
    {
        IsRetryIfFailed = retryIfFailed;
        return After(() => _failed.AddListener(action));
    }

    public BaseAPIHandler AddFailedListenerOnce(Action<BaseAPIHandler, int, string> action, bool retryIfFailed = true)
    {
        IsRetryIfFailed = retryIfFailed;
        return After(() => _failed.AddOnce(action));
    }

    public BaseAPIHandler RemoveSuccessListener(Action<BaseAPIHandler, int, BaseResponseProto> action) =>
        After(() => _succeeded.RemoveListener(action));

    public BaseAPIHandler RemoveFailedListener(Action<BaseAPIHandler, int, string> action) => After(() => _failed.RemoveListener(action));

    public BaseAPIHandler ClearSuccessListeners() => After(_succeeded.RemoveAllListeners);

    public BaseAPIHandler ClearFailedListeners()
    {
        IsRetryIfFailed = false;
        return After(_failed.RemoveAllListeners);
    }

    public BaseAPIHandler ClearListeners() => ClearSuccessListeners().ClearFailedListeners();

    public virtual BaseAPIHandler SendRaw(params object[] data) => Send(RequestProtoData(data));

    public virtual BaseAPIHandler Send(IMessage? message)
    {
        RequestData = message;
        if (ActionTime == 0 && OptionalService.Get<ITimeServices>() is { } time)
        {
            ActionTime = time.GetTimeNow();
        }

        ServiceLocator.Get<OnNewAPIRequestSingal>().Dispatch(this);
        return this;
    }

    public virtual BaseAPIHandler Send(IMessage? message, long actionTime)
    {
        ActionTime = actionTime;
        return Send(message);
    }

    public virtual BaseAPIHandler RetryToSend() => After(() => ServiceLocator.Get<OnRequestRetrySignal>().Dispatch(this));

    public virtual IMessage? MockResponseData() => null;

    public abstract IMessage? RequestProtoData(params object[] data);

    /// <summary>
    /// Whatever goes wrong while an answer is handled ends that request: neither listener list hears of it, and nothing is logged.
    /// </summary>
    public void OnRequestFinishedHandler(WebTransfer? transfer)
    {
        try
        {
            Sort(transfer);
        }
        catch (Exception)
        {
            // The request has ended all the same; the network manager moves on.
        }
    }

    /// <summary>Climbs one step of the retry ladder.</summary>
    public virtual void OnRequestError()
    {
        if (_bgRetryCount < BgRetry)
        {
            _bgRetryCount++;
            ServiceLocator.Get<OnStartBgRetrySignal>().Dispatch(this);
            return;
        }

        _bgRetryCount = 0;
        if (RetryCount < TotalRetry)
        {
            RetryCount++;
            ServiceLocator.Get<OnStartRetrySignal>().Dispatch(this);
            return;
        }

        RetryCount = 0;
        if (IsReloadIfFailed)
        {
            OnReloadWhenFailed();
            return;
        }

        ServiceLocator.Get<OnRequestFinishedErrorSignal>().Dispatch(this);
        Fail(ServerErrorCode.NETWORK_ERROR, "NETWORK ERROR");
    }

    /// <summary>Null when there is no envelope or its data is something else.</summary>
    internal static T? Detail<T>(BaseResponseProto? envelope) where T : class, IMessage<T>, new()
    {
        try
        {
            return envelope is null ? null : Utils.ProtoDeserialize<T>(envelope.Data);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    internal void Fail(int code, string message)
    {
        OnRequestFailed(code, message);
        _failed.Dispatch(this, code, message);
    }

    protected virtual void OnRequestSuccess(BaseResponseProto envelope) => ActionTime = 0;

    protected virtual void OnRequestFailed(int code, string message) => ActionTime = 0;

    protected virtual void OnReloadWhenFailed() => ActionTime = 0;

    protected virtual void OnExtraDataReceived(BaseResponseProto? envelope)
    {
    }

    /// <summary>
    /// An answer of no bytes is an envelope with every field at its default; only an unreadable one, or none, gives null. A body
    /// that cannot be inflated is not an unreadable envelope: that failure ends the handling.
    /// </summary>
    private static BaseResponseProto? ReadEnvelope(WebTransfer? transfer)
    {
        if (transfer?.Answer?.InflatedBody() is not { } body)
        {
            return null;
        }

        try
        {
            return BaseResponseProto.Parser.ParseFrom(body);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    private void Sort(WebTransfer? transfer)
    {
        var envelope = ReadEnvelope(transfer);
        switch (transfer?.Status)
        {
            case ServerErrorCode.OK:
                Accept(transfer, envelope);
                break;
            case ServerErrorCode.UPGRADE_REQUIRED:
                var message = Detail<UpdateErrorProto>(envelope)?.Message ?? "API ERROR CODE UPGRADE_REQUIRED";
                ServiceLocator.Get<OnServerUpgradeRequiredSignal>().Dispatch(message);
                OnRequestFailed(transfer.Status, message);
                break;
            case ServerErrorCode.MAINTENANCE:
                ServiceLocator.Get<OnServerMaintainSignal>().Dispatch(Detail<MaintenanceErrorProto>(envelope));
                break;
            case ServerErrorCode.UNAUTHORIZED:
                Refuse(transfer, null, Detail<AuthErrorProto>(envelope)?.Message ?? "");
                break;
            case { } status and not (ServerErrorCode.LOCKED or ServerErrorCode.IGNORE) when transfer is not null && envelope is not null:
                Refuse(transfer, envelope, $"API ERROR CODE {status}");
                break;
            default:
                OnRequestError();
                break;
        }
    }

    private BaseAPIHandler After(Action change)
    {
        change();
        return this;
    }

    private void Accept(WebTransfer transfer, BaseResponseProto? envelope)
    {
        (RetryCount, _bgRetryCount, LastTransfer) = (0, 0, transfer);
        ServiceLocator.Get<OnRequestFinishedSuccessSignal>().Dispatch();
        if (envelope is null)
        {
            throw new GameAPIException("Base Response is NULL");
        }

        OnRequestSuccess(envelope);
        OnExtraDataReceived(envelope);
        _succeeded.Dispatch(this, 0, envelope);
    }

    private void Refuse(WebTransfer transfer, BaseResponseProto? envelope, string message)
    {
        (RetryCount, _bgRetryCount, LastTransfer) = (0, 0, transfer);
        ServiceLocator.Get<OnEndRequestFailedSignal>().Dispatch();
        OnExtraDataReceived(envelope);
        Fail(transfer.Status, message);
    }
}
