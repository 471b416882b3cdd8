/*
 * Passes one handler to the given subscribe action on start, and to the unsubscribe action on a
 * trigger, skip or stop.
 */
namespace QuorVale.Core;

/// <summary>Completes when an event is first raised.</summary>
public class WaitForEventBaseCommand(Action<Action> subscribe, Action<Action> unsubscribe) : BaseCommand
{
    public override void SkipToEnd() => Trigger();

    public override void Stop() => unsubscribe(Trigger);

    protected override void Execute(object?[]? arguments) => subscribe(Trigger);

    private void Trigger()
    {
        // Comes before Complete, so that a listener restarting this command on completion keeps
        // its new subscription.
        unsubscribe(Trigger);
        Complete();
    }
}
