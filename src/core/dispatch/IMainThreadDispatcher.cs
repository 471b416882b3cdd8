using System.Collections;

namespace QuorVale.Core;

/// <summary>Takes work from any thread and runs it on the main thread.</summary>
public interface IMainThreadDispatcher
{
    void Dispatch(IEnumerator routine);

    void Dispatch(Action? action);

    /// <summary>Runs the action after a delay in scaled seconds.</summary>
    void Dispatch(float delay, Action? action);
}
