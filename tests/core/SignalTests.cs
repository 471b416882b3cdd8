/*
 * Dispatches signals with and without payload and reads from Heard which listeners ran and in what
 * order. A signal has standing listeners, once listeners and a base layer that takes the signal
 * and an array of arguments. A typed dispatch serves them in that order, and each is a chain of
 * its own.
 */
namespace QuorVale.Core.Tests;

public sealed class SignalTests : CoreTest
{
    [Fact]
    public void Standing_listeners_are_unique_and_once_listeners_run_once_even_when_removed()
    {
        var signal = new Signal<string>();
        signal.AddListener(Heard.Add);
        // The repeated listener is kept once, so "a" is heard twice: from the standing listener
        // and from the once listener. "b" reaches only the standing one.
        signal.AddListener(Heard.Add);
        signal.AddOnce(Heard.Add);
        signal.Dispatch("a");
        signal.Dispatch("b");
        signal.AddOnce(Heard.Add);
        // Removal takes the standing listener and leaves the equal once listener, which hears "c".
        signal.RemoveListener(Heard.Add);
        signal.Dispatch("c");

        Assert.Equal(["a", "a", "b", "c"], Heard);
    }

    [Fact]
    public void A_throwing_listener_skips_the_rest_of_its_own_chain_only()
    {
        var signal = new Signal<int, string>();
        // The exception ends the standing chain before "skipped" and is logged instead of reaching
        // the dispatcher. The once listener and the base listener still run.
        signal.AddListener((int _, string _) => throw new InvalidOperationException("boom"));
        signal.AddListener((int _, string _) => Heard.Add("skipped"));
        signal.AddOnce((int _, string _) => Heard.Add("once"));
        signal.AddListener((IBaseSignal _, object?[]? args) => Heard.Add(string.Join('+', args ?? [])));

        signal.Dispatch(1, "x");

        Host.ExpectError("boom");
        Assert.Equal(["once", "1+x"], Heard);
    }

    [Fact]
    public void A_once_listener_added_by_a_standing_one_runs_in_the_same_dispatch()
    {
        var signal = new Signal();
        // Once listeners are read after the standing ones have run, so one added here is still in
        // time for this dispatch.
        signal.AddListener(() => signal.AddOnce(Note("once")));

        signal.Dispatch();

        Assert.Equal(["once"], Heard);
    }

    [Fact]
    public void An_untyped_dispatch_reaches_the_base_layer_only_and_clearing_empties_both()
    {
        var signal = new Signal<object>();
        signal.AddListener(_ => Heard.Add("typed"));
        // Dispatching through IBaseSignal reaches only this listener, while the typed dispatch of
        // "b" reaches both, the typed one first.
        signal.AddListener((_, args) => Heard.Add($"base {args?[0]}"));

        ((IBaseSignal)signal).Dispatch(["a"]);
        signal.Dispatch("b");
        signal.RemoveAllListeners();
        signal.Dispatch("c");

        Assert.Equal(["base a", "typed", "base b"], Heard);
    }

    [Fact]
    public void A_signal_without_payload_hands_its_base_listeners_no_array()
    {
        var signal = new Signal();
        // Starts as an empty array, so the null at the end can only have come from the dispatch.
        object?[]? heard = [];
        signal.AddListener((_, args) => heard = args);

        signal.Dispatch();

        Assert.Null(heard);
    }
}
