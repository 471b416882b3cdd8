/*
 * Tracks a set of sub-commands by counting their completions. Execute resets the count and hands
 * over to Begin, where a subclass starts sub-commands with OnSubcommandComplete subscribed. Each
 * completion then either calls Advance or, when the count reaches the number of commands,
 * completes the group.
 */
namespace QuorVale.Core;

/// <summary>A command that completes when all of its sub-commands have.</summary>
public abstract class CommandGroup<T>(float seconds, T[] commands) : BaseCommand(seconds)
    where T : BaseCommand
{
    protected IReadOnlyList<T> Commands { get; } = [.. commands];

    protected int CompleteCount { get; private set; }

    public override void SkipToEnd()
    {
        SkipWait();
        foreach (var command in Commands)
        {
            // Unsubscribed first, so that skipping does not count completions or advance the
            // group; the group's end comes from the Complete call below.
            command.onComplete -= OnSubcommandComplete;
            command.SkipToEnd();
        }

        Complete();
    }

    public override void Stop()
    {
        if (!inProgress)
        {
            return;
        }

        SkipWait();
        foreach (var command in Running())
        {
            command.onComplete -= OnSubcommandComplete;
            command.Stop();
        }
    }

    protected override void Execute(object?[]? arguments)
    {
        // Reset before Begin, because a sub-command may complete while Begin is still running.
        CompleteCount = 0;
        // With no sub-commands no completion would ever arrive, so the group ends here.
        if (Commands.Count == 0)
        {
            Complete();
        }
        else
        {
            Begin(arguments);
        }
    }

    protected virtual void OnSubcommandComplete(BaseCommand target)
    {
        target.onComplete -= OnSubcommandComplete;
        // With three commands, the first two completions give 1 and 2 and call Advance; the third
        // gives 3 and completes the group.
        if (++CompleteCount == Commands.Count)
        {
            Complete();
        }
        else
        {
            Advance();
        }
    }

    protected abstract void Begin(object?[]? arguments);

    /// <summary>Called after each completion but the last.</summary>
    protected virtual void Advance()
    {
    }

    protected abstract IEnumerable<T> Running();
}
