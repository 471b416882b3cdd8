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

    public int OuterTimeoutMs => outerTimeoutMs;

    public int RetryCount => retryCount;

    public float RetryBackOffBase => retryBackOffBase;

    public int RetryJitterMs => retryJitterMs;

    /// <summary>Whether a failure may be retried: any but a refused session.</summary>
    public virtual bool IgnoreFailure(HttpStatusCode statusCode) => statusCode != HttpStatusCode.Unauthorized;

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
