using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class CommandTests : CoreTest
{
    public CommandTests() => ServiceLocator.Set<IRoutineRunner, Runner>();

    [Fact]
    public void Groups_and_conditions_complete_when_their_members_have()
    {
        var bell = new Signal();
        var command = new SequenceBaseCommand(
            new ParallelBaseCommand(Do("a"), new WaitBaseCommand(1)),
            new ConditionalBaseCommand(() => false, Do("never")),
            new ConditionalBaseCommand(() => true, Do("b")),
            new WaitForEventBaseCommand(bell.AddListener, bell.RemoveListener));
        command.onComplete += _ => Heard.Add("done");

        command.Start();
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
    public void A_signal_that_restarts_a_waiting_command_has_each_step_done_once()
    {
        var signal = new Signal();
        var binding = signal.BindSignalCommand(new SequenceBaseCommand(Do("a", delay: 1), Do("b", delay: 1), Do("c")));

        signal.Dispatch();
        Host.Advance(0.5f);
        signal.Dispatch();
        Host.Advance(3);
        binding.Dispose();
        signal.Dispatch();
        Host.Advance(3);

        Assert.Equal(["a", "b", "c"], Heard);
    }

    [Fact]
    public void The_runner_stops_a_routine_by_its_name()
    {
        var runner = ServiceLocator.Get<IRoutineRunner>();
        var routine = runner.StartRoutine(Idle());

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
