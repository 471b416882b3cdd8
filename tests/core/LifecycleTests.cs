/*
 * Follows components from waking to destruction, together with the data bindings, task tokens and
 * disposables that live alongside them. Diary and Quitter write a line from each hook into a list,
 * usually the inherited Heard, so the order of hooks can be compared as plain text. Spawn wakes a
 * component, Host.Step pumps its updates and DestroyNow ends it within the call. The tests on
 * dropped objects force a garbage collection, since only a finalizer can report them.
 */
using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class LifecycleTests : CoreTest
{
    [Fact]
    public void Hooks_run_in_order_and_a_service_is_readied_once_inside_its_first_hook()
    {
        var diary = Spawn(new Diary { Lines = Heard });
        diary.AddCleanup(Note("cleanup"));
        Host.Step();
        diary.Enabled = false;
        Host.Step();
        // The component is already disabled, so destroying it must not write a second "disable".
        // The repeated call after this one must write nothing at all.
        diary.DestroyNow();
        diary.DestroyNow();

        Assert.Equal(["awake", "ready", "registered", "enable", "update", "disable", "unload", "destroy", "cleanup"], Heard);
    }

    [Fact]
    public void The_pump_grows_and_skips_a_component_destroyed_during_it()
    {
        // One more than 512, a power of two, so storage that grows by doubling has to grow for the
        // last component.
        var diaries = Enumerable.Range(0, 513).Select(_ => Spawn(new Diary { Lines = Heard })).ToList();
        // The first component destroys the second during its own update, before the pump reaches
        // it. That leaves 513 - 1 = 512 updates.
        diaries[0].EachFrame = diaries[1].DestroyNow;

        Host.Step();

        Assert.Equal(512, Heard.Count(line => line == "update"));
    }

    [Fact]
    public void A_late_subscriber_gets_the_last_payload_at_once_and_the_rest_until_it_is_destroyed()
    {
        var inlet = new LazyDataInlet<string>();
        // Both values are published before anyone listens and must survive the scene load. The
        // subscriber gets only the later one, within the Subscribe call.
        inlet.UpdateValue("stale");
        inlet.UpdateValue("last");
        Scenes.Load("Empty");
        var subscriber = Spawn<CoreDependencyProvider>();

        subscriber.Subscribe<string>(Heard.Add);
        Assert.Equal(["last"], Heard);

        subscriber.SetActive(false);
        // An inactive subscriber still hears, and a value equal to the previous one is delivered
        // again. Only destruction ends the subscription, so "too late" is lost.
        inlet.UpdateValue("last");
        subscriber.DestroyNow();
        inlet.UpdateValue("too late");
        Assert.Equal(["last", "last"], Heard);
    }

    [Fact]
    public void A_handler_bound_twice_loses_one_binding_to_each_subscription()
    {
        var first = DataBindingRegistry.Instance.Bind<string>(Heard.Add);
        // The two Heard.Add delegates are equal, so removal by handler alone could take either.
        // Disposing the first subscription twice must remove one binding, which leaves one to hear
        // "once".
        using var second = DataBindingRegistry.Instance.Bind<string>(Heard.Add);
        first.Dispose();
        first.Dispose();

        new LazyDataInlet<string>().UpdateValue("once");

        Assert.Equal(["once"], Heard);
    }

    [Fact]
    public void Clearing_cancels_the_old_token_and_not_the_next()
    {
        var tasks = new TaskTokenHelper();
        // The token is taken before clearing because the property gives a different, live one
        // afterwards.
        var old = tasks.Token;

        tasks.ClearRunningTasks();

        Assert.Equal((true, false), (old.IsCancellationRequested, tasks.Token.IsCancellationRequested));
    }

    [Fact]
    public void A_flow_that_asks_for_a_token_while_it_is_being_cancelled_gets_the_cancelled_one()
    {
        var tasks = new TaskTokenHelper();
        var askedFor = CancellationToken.None;
        // The callback runs while the old token is being cancelled. A live token handed out at
        // that moment would let a cancelled flow carry on, so the new one may appear only after
        // the cancellation has finished.
        using var ask = tasks.Token.Register(() => askedFor = tasks.Token);

        tasks.ClearRunningTasks();

        Assert.Equal((true, false), (askedFor.IsCancellationRequested, tasks.Token.IsCancellationRequested));
    }

    [Fact]
    public void A_dropped_disposable_reports_itself_without_running()
    {
        Drop(Note("ran"));
        GC.Collect();
        // The error is logged by the finalizer, so the test waits for it before looking. Heard
        // stays empty because a leak is reported without running the action.
        GC.WaitForPendingFinalizers();

        Host.ExpectError("Leaked Disposable Action: $");
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_disposal_runs_its_action_once_unless_the_action_threw()
    {
        var attempts = 0;
        // The first disposal throws and so does not count as done. The second runs the action
        // again and succeeds, and the third does nothing, which makes two attempts.
        var flaky = new DisposableAction(() =>
        {
            if (++attempts == 1)
            {
                throw new InvalidOperationException("first try");
            }
        });

        Assert.Throws<InvalidOperationException>(flaky.Dispose);
        flaky.Dispose();
        flaky.Dispose();

        Assert.Equal(2, attempts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_that_destroys_itself_on_waking_is_still_bound_and_readied_but_never_pumped(bool waitsForAService)
    {
        var quitter = waitsForAService ? Spawn(new WaitingQuitter { Lines = Heard }) : Spawn(new Quitter { Lines = Heard });
        Host.Step();
        // Destroyed or not, the component that needs a Diary is still waiting for it, while the
        // plain one was readied without a wait.
        Assert.Equal(waitsForAService, CoreDependencyContext.StaticContext.Waiting.Contains(quitter));
        // This Diary registers itself as it wakes and so provides the awaited service. It writes
        // to a list of its own to keep its lines out of Heard.
        Spawn(new Diary { Lines = [] });
        Host.Step();

        Assert.Equal(["awake", "destroy", "ready"], Heard);
    }

    /// <summary>
    /// Out of line, so that no reference in the calling test keeps the object alive through the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Drop(Action action) => _ = new DisposableAction(action);

    private class Quitter : QuorBehaviour
    {
        public required List<string> Lines { get; init; }

        protected override void QuorAwake()
        {
            Lines.Add("awake");
            // Destruction happens within this call, so "destroy" is written while the component is
            // still waking and "ready" can only follow it.
            DestroyNow();
        }

        protected override void OnDependenciesReady() => Lines.Add("ready");

        protected override void QuorUpdate() => Lines.Add("update");

        protected override void QuorOnDestroy() => Lines.Add("destroy");
    }

    private sealed class WaitingQuitter : Quitter
    {
        [QuorDependency] public Diary? Service { get; set; }
    }

    private sealed class Diary : QuorBehaviour
    {
        public required List<string> Lines { get; init; }

        public Action? EachFrame { get; set; }

        protected override void QuorAwake()
        {
            Lines.Add("awake");
            // Registering readies this component before it returns, which puts "ready" between
            // "awake" and "registered".
            LocalContext.Register(this);
            Lines.Add("registered");
        }

        protected override void QuorUpdate()
        {
            Lines.Add("update");
            EachFrame?.Invoke();
        }

        protected override void OnDependenciesReady() => Lines.Add("ready");

        protected override void QuorOnEnable() => Lines.Add("enable");

        protected override void QuorOnDisable() => Lines.Add("disable");

        protected override void OnUnload() => Lines.Add("unload");

        protected override void QuorOnDestroy() => Lines.Add("destroy");
    }
}
