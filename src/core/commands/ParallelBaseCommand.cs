/*
 * Starts the sub-commands in one loop, each with the group's own arguments, and leaves it to the
 * base class to count their completions in whatever order they come.
 */
namespace QuorVale.Core;

/// <summary>Runs commands of one kind side by side.</summary>
public class GenericParallelBaseCommand<T>(float seconds, params T[] commands) : CommandGroup<T>(seconds, commands)
    where T : BaseCommand
{
    public GenericParallelBaseCommand(params T[] commands) : this(0, commands)
    {
    }

    protected override void Begin(object?[]? arguments)
    {
        foreach (var command in Commands)
        {
            // A command may complete within this call; the count cannot reach the total before the
            // last one has started.
            command.Run(OnSubcommandComplete, arguments);
        }
    }

    protected override IEnumerable<T> Running() => Commands;
}

/// <summary>Runs any commands side by side.</summary>
public class ParallelBaseCommand(float seconds, params BaseCommand[] commands) : GenericParallelBaseCommand<BaseCommand>(seconds, commands)
{
    public ParallelBaseCommand(params BaseCommand[] commands) : this(0, commands)
    {
    }
}
