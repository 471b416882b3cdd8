using System.Runtime.CompilerServices;

namespace QuorVale.Runtime;

/// <summary>One load of an asset. It can be shared and awaited any number of times.</summary>
[Shared]
public abstract class AssetHandle(string key, Task load)
{
    public string Key => key;

    public bool IsDone => load.IsCompleted;

    public bool Succeeded => load.IsCompletedSuccessfully;

    public Exception? Failure => load.Exception?.InnerException;

    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (!IsReleased)
        {
            IsReleased = true;
            Assets.Release(key);
        }
    }
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    public AssetHandle(string key, Task<T> load)
        : base(key, load)
    {
        Task = load;

        // A failure is the holder's to read from the handle; it is not an error that nobody heard.
        WhenDone(static handle => _ = handle.Failure);
    }

    public Task<T> Task { get; }

    /// <summary>Null until the load has succeeded.</summary>
    public T? Result => Succeeded ? Task.Result : null;

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Calls back when the load ends, well or badly; at once if it already has.</summary>
    public void WhenDone(Action<AssetHandle<T>> callback) => CallWhenDone(callback).Forget();

    private async Task CallWhenDone(Action<AssetHandle<T>> callback)
    {
        await ((Task)Task).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        callback(this);
    }
}
