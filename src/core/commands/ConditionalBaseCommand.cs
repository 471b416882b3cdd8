/*
 * Evaluates the condition at each start, runs the chosen command with an empty argument array, and
 * completes when that command does or at once when the choice is null.
 */
namespace QuorVale.Core;

/// <summary>Runs one of two commands, chosen by a condition.</summary>
public class ConditionalBaseCommand(Func<bool> condition, BaseCommand? onPass, BaseCommand? onFail = null) : BaseCommand
{
    private BaseCommand? _active;

    public override void SkipToEnd()
    {
        // The running choice is still subscribed, so its completion ends this command through
        // OnSubcommandComplete.
        if (_active is not null)
        {
            _active.SkipToEnd();
            return;
        }

        Choose()?.SkipToEnd();
        Complete();
    }

    public override void Stop() => _active?.Stop();

    protected override void Execute(object?[]? arguments)
    {
        // Set before Run, because a choice that completes at once clears the field again within
        // that call.
        _active = Choose();
        if (_active is null)
        {
            Complete();
            return;
        }

        _active.Run(OnSubcommandComplete, []);
    }

    protected virtual void OnSubcommandComplete(BaseCommand target)
    {
        target.onComplete -= OnSubcommandComplete;
        _active = null;
        Complete();
    }

    private BaseCommand? Choose() => condition() ? onPass : onFail;
}
