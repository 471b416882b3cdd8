/*
 * Counts the methods the runtime compiles while an async flow first suspends and resumes, and
 * compares a flow readied by PrepareAhead with an equal one that was not.
 */
using System.Runtime;

namespace QuorVale.Runtime.Tests;

public sealed class AwaitedFlowsTests
{
    /// <summary>Both flows compile their own steps on first use; only the unprepared one compiles its box too, as it first waits.</summary>
    [Fact]
    public async Task A_prepared_flow_compiles_less_when_it_first_waits_than_one_left_alone_and_a_generic_flow_can_be_prepared()
    {
        await AwaitedFlows.PrepareAhead([typeof(Prepared)]);

        var prepared = MethodsCompiledWhileRunning(Prepared.Run);
        var alone = MethodsCompiledWhileRunning(Alone.Run);

        Assert.True(alone - prepared >= 3, $"The prepared flow compiled {prepared} methods and the other {alone}.");
    }

    private static long MethodsCompiledWhileRunning(Func<Task, Task> flow)
    {
        var outer = SynchronizationContext.Current;
        // With no context to post to, SetResult resumes the flow on this thread, the only one the
        // count covers.
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            // Still open when the flow starts, so that the flow has to suspend.
            var gate = new TaskCompletionSource();
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var running = flow(gate.Task);
            gate.SetResult();
            running.GetAwaiter().GetResult();
            return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private static class Prepared
    {
        public static async Task Run(Task gate) => await gate;

        /// <summary>
        /// Never run: it only has to get through PrepareAhead with its type parameter open.
        /// </summary>
        public static async Task<T?> Later<T>(Task gate)
        {
            await gate;
            return default;
        }
    }

    /// <summary>
    /// The same body in a type of its own, so nothing compiled for Prepared.Run serves it.
    /// </summary>
    private static class Alone
    {
        public static async Task Run(Task gate) => await gate;
    }
}
