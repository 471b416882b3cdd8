/*
 * Checks how commands start, finish, skip, stop and restart, alone and inside groups. Do builds a
 * command that writes a word into Heard, at once or after a delay, and Host.Advance lets delays
 * run out. The expected lists therefore show both how often work was done and in what order.
 */
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class CommandTests : CoreTest
{
    /// <summary>
    /// Registered before each test, so that commands with delays find a runner for their routines.
    /// </summary>
    public CommandTests() => ServiceLocator.Set<IRoutineRunner, Runner>();

    [Fact]
    public void Groups_and_conditions_complete_when_their_members_have()
    {
        var (bell, wait) = (new Signal(), new WaitBaseCommand(1));
        var command = new SequenceBaseCommand(
            new ParallelBaseCommand(Do("a"), wait, wait),
            new ConditionalBaseCommand(() => false, Do("never")),
            new ConditionalBaseCommand(() => true, Do("b")),
            new WaitForEventBaseCommand(bell.AddListener, bell.RemoveListener));
        command.onComplete += _ => Heard.Add("done");

        command.Start();
        // The second start of a running command is ignored; otherwise "a" would be heard twice.
        command.Start();
        Host.Advance(0.9f);
        Assert.Equal(["a"], Heard);

        Host.Advance(0.2f);
        Assert.Equal(["a", "b"], Heard);
        bell.Dispatch();
        Assert.Equal(["a", "b", "done"], Heard);
    }

    [Fact]
    public void Skipping_a_sequence_does_all_its_work_at_once_and_ends_its_delays()
    {
        var command = new SequenceBaseCommand(Do("a"), Do("b", delay: 1));
        command.Start();

        command.SkipToEnd();
        Assert.False(command.inProgress);
        Host.Advance(2);

        // The first "a" comes from Start. Skipping does the whole sequence again, giving "a" and
        // "b", and drops the pending delay, so no second "b" follows.
        Assert.Equal(["a", "a", "b"], Heard);
    }

    [Fact]
    public void A_stopped_command_starts_again_only_after_cleaning()
    {
        var command = new SequenceBaseCommand(Do("a"), Do("b", delay: 1));
        command.Start();
        command.Stop();
        command.Start();
        Host.Advance(2);
        Assert.Equal(["a"], Heard);

        command.Clean();
        command.Start();
        Host.Advance(2);
        Assert.Equal(["a", "a", "b"], Heard);
    }

    [Fact]
    public void A_signal_restarts_its_command_and_an_earlier_wait_still_does_the_work()
    {
        var signal = new Signal();
        var command = Do("a", delay: 1);
        command.onComplete += _ => Heard.Add("done");
        var binding = signal.BindSignalCommand(command);

        signal.Dispatch();
        Host.Advance(0.5f);
        // The waits end at 1.0 and 1.5 seconds. The first does the work and completes the command;
        // the second still does the work but reports no completion.
        signal.Dispatch();
        Host.Advance(0.6f);
        Assert.Equal(["a", "done"], Heard);

        Host.Advance(0.5f);
        binding.Dispose();
        signal.Dispatch();
        Host.Advance(2);
        Assert.Equal(["a", "done", "a"], Heard);
    }

    [Fact]
    public void The_runner_stops_a_routine_by_its_name()
    {
        var runner = ServiceLocator.Get<IRoutineRunner>();
        var routine = runner.StartRoutine(Idle());

        // A mere beginning of the name must not match.
        runner.StopRoutine("Id");
        Assert.True(routine.IsRunning);
        runner.StopRoutine(nameof(Idle));
        Assert.False(routine.IsRunning);
    }

    private static System.Collections.IEnumerator Idle()
    {
        yield return null;
    }

    private ActionBaseCommand Do(string what, float delay = 0) => new(delay, Note(what));

    private sealed class Runner : Behaviour, IRoutineRunner;
}
