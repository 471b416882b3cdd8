using System.Net;

namespace QuorVale.Services;

/// <summary>Why a server call failed.</summary>
/// <param name="Level">"ERROR" for transport and HTTP errors.</param>
/// <param name="HttpStatus">Zero when no answer came.</param>
/// <param name="Message">Detail for the log, not for the player.</param>
public sealed record FailureInfo(string? Level = null, HttpStatusCode HttpStatus = 0, string? Message = null)
{
    public const string ErrorLevel = "ERROR";
    public const string TimeoutErrorCode = "TIMEOUT_ERROR";
    public const string CancelledErrorCode = "CANCELLATION_TOKEN_CANCELLED";
    public const string DebugForcedFailErrorCode = "DEBUG_FORCED_FAIL";
    public const string SuccessDeserializationErrorCode = "SUCCESSFUL_REQUEST_DESERIALIZATION_ERROR";

    /// <summary>Null for transport and HTTP errors.</summary>
    public string? ErrorCode { get; init; }

    /// <summary>
    /// The server's own line on a refusal that the player must mend, such as a file of its data folder that it cannot use, naming the
    /// file and what to do, or on a request refused by its time, saying why; null when it sent none.
    /// </summary>
    public string? ServerLine { get; init; }

    /// <summary>Whether the server cannot use its storage, so that no call passes until its files are mended.</summary>
    public bool IsStorageUnusable => HttpStatus == HttpStatusCode.ServiceUnavailable && ServerLine is { Length: > 0 };

    public override string ToString() => $"FailureInfo  Status: {HttpStatus}, ErrorCode: {ErrorCode} Message: {Message}";
}
