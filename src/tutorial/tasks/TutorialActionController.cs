using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Runs the sub-actions of a step's action one after another.</summary>
public sealed class TutorialActionController
{
    private readonly Queue<TutorialSubActionData> _queue = [];
    private Action? _onComplete;

    private static TutorialSubActionController SubActionController => ServiceLocator.Get<TutorialSubActionController>();

    /// <summary>Abandons the action that was running, whose callback is never called.</summary>
    public void RunTutorialAction(TutorialStep step, Action onComplete)
    {
        CleanUp();
        _onComplete = onComplete;
        if (ServiceLocator.Get<TutorialActionDatabase>().GetDataById(step.StaticData.TutorialActionID) is not { } action)
        {
            Interlocked.Exchange(ref _onComplete, null)?.Invoke();
            return;
        }

        foreach (var sub in action.SubActions)
        {
            sub.Step = step;
            _queue.Enqueue(sub);
        }

        RunQueue();
    }

    public void CleanUp()
    {
        _queue.Clear();
        SubActionController.RefreshStepData();
        _onComplete = null;
    }

    /// <summary>Goes on to the next sub-action, or ends the action; a failure while doing so is dropped, and the step stays where it is.</summary>
    private void RunQueue()
    {
        try
        {
            SubActionController.RefreshStepData();
            if (_queue.TryDequeue(out var next))
            {
                SubActionController.SetData(next, RunQueue);
                return;
            }

            Interlocked.Exchange(ref _onComplete, null)?.Invoke();
        }
        catch (Exception)
        {
            // Nothing is told of it: the step neither goes on nor ends, as it would not if the failure were passed on.
        }
    }
}
