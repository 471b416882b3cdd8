using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;

namespace QuorVale.Content;

/// <summary>A handler has a request to send.</summary>
public sealed class OnNewAPIRequestSingal : Signal<BaseAPIHandler>;

/// <summary>A handler wants its last request sent again.</summary>
public sealed class OnRequestRetrySignal : Signal<BaseAPIHandler>;

/// <summary>A request may be retried without telling the player.</summary>
public sealed class OnStartBgRetrySignal : Signal<BaseAPIHandler>;

/// <summary>A request may be retried, but the quiet attempts are spent.</summary>
public sealed class OnStartRetrySignal : Signal<BaseAPIHandler>;

/// <summary>Some request was answered well.</summary>
public sealed class OnRequestFinishedSuccessSignal : Signal;

/// <summary>A request has spent all its retries.</summary>
public sealed class OnRequestFinishedErrorSignal : Signal<BaseAPIHandler>;

/// <summary>Some request was refused for good.</summary>
public sealed class OnEndRequestFailedSignal : Signal;

/// <summary>The server wants a newer game.</summary>
public sealed class OnServerUpgradeRequiredSignal : Signal<string>;

/// <summary>The server is closed for maintenance.</summary>
public sealed class OnServerMaintainSignal : Signal<MaintenanceErrorProto?>;

/// <summary>A login was answered; its token has yet to be read.</summary>
public sealed class OnLoginSuccessSignal : Signal<WebTransfer?, BaseResponseProto>;

/// <summary>A login's token was read, and the session is open.</summary>
public sealed class OnProcessLoginDataSuccessSignal : Signal<Dictionary<string, string>>;

/// <summary>The cached tables are out of date.</summary>
public sealed class OnNeededToLoadNewRemoteBlueprintSignal : Signal;

/// <summary>The cached tables are current.</summary>
public sealed class OnLoadSavedBlueprintSignal : Signal;

/// <summary>The server has stated new balances.</summary>
public sealed class OnResourcesUpdateSignal : Signal<IEnumerable<Any>>;

/// <summary>One handler's success listeners.</summary>
public sealed class OnRequestSuccessSignal : Signal<BaseAPIHandler, int, BaseResponseProto>;

/// <summary>One handler's failure listeners.</summary>
public sealed class OnRequestFailedSignal : Signal<BaseAPIHandler, int, string>;
