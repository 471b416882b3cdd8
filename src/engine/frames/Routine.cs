using System.Collections;

namespace QuorVale.Runtime;

/// <summary>
/// An iterator that the frame loop steps. It may yield null (the next frame), <see cref="EndOfFrame"/>, a task such as
/// <see cref="Wait.Seconds"/>, another routine, or a nested iterator.
/// </summary>
[Shared]
public sealed class Routine
{
    /// <summary>Yield this to go on at the end of the frame.</summary>
    public static readonly object EndOfFrame = new();

    private readonly Stack<IEnumerator> _nesting = [];
    private object? _awaited;
    private int _yieldedInFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        _nesting.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Behaviour Owner { get; }

    internal IEnumerator Steps { get; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(bool atEndOfFrame) => _awaited switch
    {
        _ when _awaited == EndOfFrame => atEndOfFrame,
        _ when atEndOfFrame => false,
        Task task => task.IsCompleted,
        Routine other => !other.IsRunning,
        _ => Clock.FrameCount > _yieldedInFrame,
    };

    internal void Resume()
    {
        try
        {
            (_awaited as Task)?.GetAwaiter().GetResult();
            RunToNextYield();
        }
        catch (Exception failure)
        {
            Stop();
            Flows.Report(failure);
        }
    }

    private void RunToNextYield()
    {
        while (IsRunning && _nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _nesting.Push(nested);
            }
            else
            {
                (_awaited, _yieldedInFrame) = (steps.Current, Clock.FrameCount);
                return;
            }
        }

        Stop();
    }
}
