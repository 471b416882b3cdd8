/*
 * Carries the outcome of one call in one of two shapes, set by the constructor used. FailureInfo
 * alone separates them: Succeeded, TransactionResult and Require all follow from it, and the
 * properties cannot change afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using QuorVale.Platform.App.Proto;

namespace QuorVale.Services;

/// <summary>The outcome of a server call: either the answer, or why there is none.</summary>
public sealed class ServiceCallResult<T> : IServiceCallResult
    where T : class
{
    /// <summary>
    /// Leaves the answer, the headers and the envelope null, so read them only after checking
    /// Succeeded.
    /// </summary>
    public ServiceCallResult(FailureInfo failure, HttpStatusCode status, string requestUri) =>
        (FailureInfo, StatusCode, RequestUri) = (failure, status, requestUri);

    public ServiceCallResult(
        HttpStatusCode status, T answer, string requestUri, IReadOnlyDictionary<string, string> headers, BaseResponseProto envelope) =>
        (StatusCode, ResponseData, RequestUri, ResponseHeaders, BaseResponseData) = (status, answer, requestUri, headers, envelope);

    /// <summary>
    /// The status plays no part: a call answered with 200 whose body could not be read still counts
    /// as failed if it was built with a FailureInfo.
    /// </summary>
    [MemberNotNullWhen(true, nameof(ResponseData), nameof(ResponseHeaders), nameof(BaseResponseData))]
    [MemberNotNullWhen(false, nameof(FailureInfo))]
    public bool Succeeded => FailureInfo is null;

    public FailureInfo? FailureInfo { get; }

    /// <summary>
    /// The retry policy reads this value, not the HttpStatus inside FailureInfo, to decide whether
    /// a failure may be repeated.
    /// </summary>
    public HttpStatusCode StatusCode { get; }

    public TransactionResult TransactionResult => Succeeded ? TransactionResult.Ok : TransactionResult.Failed;

    public T? ResponseData { get; }

    public string RequestUri { get; }

    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; }

    public BaseResponseProto? BaseResponseData { get; }

    /// <summary>The answer, for a flow that cannot go on without it.</summary>
    public T Require() => Succeeded ? ResponseData : throw new ServiceCallException(RequestUri, FailureInfo);
}
