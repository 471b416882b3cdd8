using System.Net;

namespace QuorVale.Services;

public enum TransactionResult
{
    Ok,
    Failed,
}

/// <summary>The outcome of a server call, whatever the type of its answer.</summary>
public interface IServiceCallResult
{
    TransactionResult TransactionResult { get; }

    HttpStatusCode StatusCode { get; }

    FailureInfo? FailureInfo { get; }

    string RequestUri { get; }

    IReadOnlyDictionary<string, string>? ResponseHeaders { get; }
}
