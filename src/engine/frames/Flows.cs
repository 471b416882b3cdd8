namespace QuorVale.Runtime;

/// <summary>For awaited flows that nobody awaits.</summary>
public static class Flows
{
    /// <summary>Lets the flow run on by itself. A failure is logged as an error; a cancellation is its normal end.</summary>
    public static void Forget(this Task flow) => _ = Watch(flow);

    internal static void Report(Exception failure)
    {
        if (failure is not OperationCanceledException)
        {
            Log.Error(failure);
        }
    }

    // Not async void: a test runner waits for those, and would hang on a flow that outlives its test.
    private static async Task Watch(Task flow)
    {
        await flow.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (flow.Exception?.InnerException is { } failure)
        {
            Report(failure);
        }
    }
}
