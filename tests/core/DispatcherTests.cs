/*
 * Queues actions on a spawned MainThreadDispatcher, drives the host by hand and reads what ran, in
 * order, from the inherited Heard list. Nothing queued runs until Host.Step or Host.Advance pumps
 * the dispatcher, so each test checks Heard before and after that call.
 */
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class DispatcherTests : CoreTest
{
    [Fact]
    public void One_drain_runs_work_from_any_thread_past_failures_and_what_it_queues_itself()
    {
        var dispatcher = Spawn<MainThreadDispatcher>();
        var main = Thread.CurrentThread;
        var worker = new Thread(() => dispatcher.Dispatch(() => Heard.Add($"on main: {Thread.CurrentThread == main}")));
        worker.Start();
        worker.Join();
        dispatcher.Dispatch(() => throw new InvalidOperationException("boom"));
        // This action queues another while the drain is under way, and the single Host.Step below
        // must run both. The exception queued before it must not stop them.
        dispatcher.Dispatch(-1, () => dispatcher.Dispatch(Note("nested")));
        Assert.Empty(Heard);

        Host.Step();

        Host.ExpectError("boom");
        Assert.Equal(["on main: True", "nested"], Heard);
    }

    [Fact]
    public void A_delay_stands_still_while_the_time_scale_is_zero_and_outlasts_a_scene_load()
    {
        Spawn<MainThreadDispatcher>().Dispatch(2.5f, Note("due"));
        Clock.TimeScale = 0;
        Host.Advance(5);
        Clock.TimeScale = 1;
        Scenes.Load("Empty");
        // The five seconds at scale zero count for nothing, so 2.4 leaves the 2.5 second delay
        // just short and the next 0.2 passes it.
        Host.Advance(2.4f);
        Assert.Empty(Heard);

        Host.Advance(0.2f);

        Assert.Equal(["due"], Heard);
    }

    [Fact]
    public void The_first_dispatcher_is_the_instance_until_it_is_destroyed()
    {
        var first = Spawn<MainThreadDispatcher>();
        Spawn<MainThreadDispatcher>().DestroyNow();
        Assert.Same(first, MainThreadDispatcher.Instance);

        first.DestroyNow();

        Assert.Throws<InvalidOperationException>(() => MainThreadDispatcher.Instance);
    }
}
