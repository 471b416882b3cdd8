/*
 * Starts one sub-command at a time: Begin stores the arguments and starts the first, and each
 * completion but the last starts the next through Advance.
 */
namespace QuorVale.Core;

/// <summary>Runs commands of one kind one after another.</summary>
public class GenericSequenceBaseCommand<T>(float seconds, params T[] commands) : CommandGroup<T>(seconds, commands)
    where T : BaseCommand
{
    /// <summary>
    /// Kept because Advance takes no arguments, yet each command is started with the same ones.
    /// </summary>
    private object?[]? _data = [];

    public GenericSequenceBaseCommand(params T[] commands) : this(0, commands)
    {
    }

    public override void Clean()
    {
        base.Clean();
        _data = [];
        // Start ignores a command in progress, so the sub-commands must return to idle too before
        // a restart.
        foreach (var command in Commands)
        {
            command.Clean();
        }
    }

    protected override void Begin(object?[]? arguments)
    {
        _data = arguments;
        Advance();
    }

    /// <summary>
    /// The number completed is also the index of the next command: after two completions,
    /// Commands[2] starts.
    /// </summary>
    protected override void Advance() => Commands[CompleteCount].Run(OnSubcommandComplete, _data);

    protected override IEnumerable<T> Running() => Commands.Skip(CompleteCount).Take(1);
}

/// <summary>Runs any commands one after another.</summary>
public class SequenceBaseCommand(float seconds, params BaseCommand[] commands) : GenericSequenceBaseCommand<BaseCommand>(seconds, commands)
{
    public SequenceBaseCommand(params BaseCommand[] commands) : this(0, commands)
    {
    }
}
