namespace QuorVale.Analytics.Publisher;

/// <summary>Why an event that was sent at once got no answer.</summary>
public enum TransmitResponseError
{
    None,
    FailedToParseResponseFromServer,
    FailedToTransmit,
    FailedToCreateEventBeforeTransmitting,
}

/// <summary>What became of an event that was sent at once.</summary>
public sealed record TransmitResponse(TransmitResponseError Error, ServerResponse? Response = null);

/// <summary>The service's answer to one package.</summary>
/// <param name="OriginClientEvents">The event types that the package held.</param>
public sealed record ServerResponse(string? UserId, IReadOnlyList<ServerContent> Contents, IReadOnlySet<string> OriginClientEvents);
