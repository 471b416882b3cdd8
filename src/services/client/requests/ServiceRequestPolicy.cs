using System.Net;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>Repeats the attempts of a call, with jittered waits between them, under one time limit for them all.</summary>
public class ServiceRequestPolicy(int outerTimeoutMs, int retryCount, float retryBackOffBase, int retryJitterMs)
{
    private const double MsPerSecond = 1000;

    // Its own generator: a flaky connection must not shift the draws of a seeded game.
    private readonly Random _jitterer = new();

    public static ServiceRequestPolicy DefaultServiceRequestPolicy { get; } = new(20_000, 5, 0.8f, 400);

    // The server's answer to a time too far from its clock; the enumeration has no name for it.
    private const HttpStatusCode TooEarly = (HttpStatusCode)425;

    // A 409 is not among them: it says that this attempt's id was served already, and a fresh attempt under the same call key gets
    // that first answer. A full disk may well be full for longer than the policy waits, and a server that cannot use its files, or
    // is closed, stays so until someone acts.
    private static readonly HashSet<HttpStatusCode> Final =
    [
        HttpStatusCode.Unauthorized, HttpStatusCode.Forbidden, HttpStatusCode.UnprocessableContent, TooEarly,
        HttpStatusCode.ServiceUnavailable, HttpStatusCode.InsufficientStorage,
    ];

    public int OuterTimeoutMs => outerTimeoutMs;

    public int RetryCount => retryCount;

    public float RetryBackOffBase => retryBackOffBase;

    public int RetryJitterMs => retryJitterMs;

    /// <summary>
    /// Whether a failure may be retried: not a refused session, a player whom the server does not hold or cannot read, a request
    /// refused for its time, which every attempt would be alike, nor a server whose disk is full or that cannot use its files.
    /// </summary>
    public virtual bool IgnoreFailure(HttpStatusCode statusCode) => !Final.Contains(statusCode);

    public virtual bool ShouldRetry(IServiceCallResult result, int tryIndex) => RetryCount >= tryIndex;

    /// <exception cref="RequestPolicyTimeoutException">The time ran out with attempts left.</exception>
    public async Task<TResult> ExecuteAsync<TResult>(Func<CancellationToken, Task<TResult>> attempt, CancellationToken externalCt)
        where TResult : IServiceCallResult
    {
        using var outer = new Deadline(OuterTimeoutMs / MsPerSecond, externalCt);
        for (var tryIndex = 0; !outer.HasExpired;)
        {
            try
            {
                var result = await attempt(outer.Token);
                if (result.TransactionResult == TransactionResult.Ok || !IgnoreFailure(result.StatusCode)
                    || !ShouldRetry(result, ++tryIndex))
                {
                    return result;
                }
            }
            catch (OperationCanceledException) when (!externalCt.IsCancellationRequested)
            {
                // Not the caller's doing, so the attempt does not count.
            }

            await BackOff(tryIndex, outer, externalCt);
        }

        throw new RequestPolicyTimeoutException();
    }

    private Task BackOff(int tryIndex, Deadline outer, CancellationToken externalCt)
    {
        var due = Clock.UnscaledTime + Math.Pow(RetryBackOffBase, tryIndex) + (_jitterer.Next(RetryJitterMs) / MsPerSecond);
        return Wait.Until(() => outer.HasExpired || Clock.UnscaledTime >= due, externalCt);
    }
}
