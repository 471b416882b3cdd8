using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Repeats a load until it succeeds or its retries are spent, and answers once.</summary>
internal sealed record RetriedLoad<T>(Func<AssetHandle<T>> Start, Action<AssetHandle<T>> Succeeded, Action<AssetHandle<T>> Failed)
    where T : class
{
    /// <summary>Hears of a success at once, also when the answer is delayed.</summary>
    public Action<AssetHandle<T>>? Record { get; init; }

    public string? RetryMessage { get; init; }

    public string? FailureMessage { get; init; }

    /// <summary>
    /// Whether every outcome is first handed to the dispatcher, after the delay of the answers, even when no delay is set: a success,
    /// and a failure before its retry is awaited.
    /// </summary>
    public bool DefersEveryOutcome { get; init; }

    public RetriedLoad<T> Describing(object key, string source) => this with
    {
        RetryMessage = $"Retry to load {key} from {source}",
        FailureMessage = $"Failed to load {key} from {source}",
    };

    /// <summary>Returns the handle of this first attempt.</summary>
    public AssetHandle<T> Run(int retryCount = 0, int retry = 0)
    {
        var handle = Start();
        handle.WhenDone(attempt =>
        {
            if (attempt.Succeeded)
            {
                Deliver(attempt);
                return;
            }

            attempt.Release();
            void RetryLater() => Later(CommonAddressable.RETRY_DELAY_TIMER, RetryMessage, () => Run(retryCount, retry + 1));
            if (retry >= retryCount)
            {
                Later(CommonAddressable.DELAY_TIMER, FailureMessage, () => Failed(attempt));
            }
            else if (DefersEveryOutcome)
            {
                Later(CommonAddressable.DELAY_TIMER, null, RetryLater);
            }
            else
            {
                RetryLater();
            }
        });
        return handle;
    }

    private void Deliver(AssetHandle<T> attempt)
    {
        Record?.Invoke(attempt);
        if (DefersEveryOutcome || CommonAddressable.DELAY_TIMER >= 1)
        {
            Later(CommonAddressable.DELAY_TIMER, null, () => Succeeded(attempt));
        }
        else
        {
            Succeeded(attempt);
        }
    }

    private static void Later(float seconds, string? message, Action action) => MainThreadDispatcher.Instance.Dispatch(seconds, () =>
    {
        CommonAddressable.Verbose.Error(message);
        action();
    });
}
