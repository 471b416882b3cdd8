/*
 * Completes on its own event or on any named skip request, whose name it keeps for this object's
 * next run. That run completes at once if its value differs from the kept name; if it matches, the
 * name is cleared and the wait is a normal one.
 */
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for the game to announce the named event, unless the tutorial is skipping ahead to another.</summary>
public sealed class TutorialActionWaitForEvent() : TutorialActionBase(TutorialActionType.WaitForEvent)
{
    private string? _skipUntilEvent;

    public override void Execute()
    {
        var awaited = RawValue;
        // With no skip kept, the fallback compares the value with itself, so only an empty value
        // passes.
        if (awaited.Length == 0 || (_skipUntilEvent ?? awaited) != awaited)
        {
            Complete();
            return;
        }

        _skipUntilEvent = null;
        TutorialWaitForEventSignal.Instance.RegisterEvent(awaited, awaited);
        OnDispose(() => TutorialWaitForEventSignal.Instance.UnregisterEvent(awaited));
        Listen(TutorialWaitForEventSignal.Instance, OnEventReceived);
        Listen(TutorialSkipUntilEventSignal.Instance, OnSkipRequested);
    }

    private void OnEventReceived(string name)
    {
        if (name == RawValue)
        {
            Complete();
        }
    }

    private void OnSkipRequested(string name)
    {
        if (name.Length > 0)
        {
            _skipUntilEvent = name;
            Complete();
        }
    }
}
