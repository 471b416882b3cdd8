/*
 * Checks how the dependency context fills marked members, calls ready hooks and forgets services
 * that are destroyed or unloaded. Tests spawn small components that wait for one another, register
 * services with the static context and read the outcome from Heard or from the filled members. The
 * order of spawning and registering matters throughout, since a component becomes ready inside the
 * registration that fills its last gap. The final test covers the separate chain of providers.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class DependencyTests : CoreTest
{
    private static DependencyContext Context => CoreDependencyContext.StaticContext;

    [Fact]
    public void A_late_service_fills_private_base_members_and_readies_inside_its_registration()
    {
        var customer = Spawn(new Customer { WhenReady = Note("ready") });
        var bank = Spawn<Bank>();
        Context.Register(bank);
        // The customer waits for both a shop and a bank, so the bank alone must not ready it.
        Assert.Empty(Heard);

        var shop = Spawn<Shop>();
        Context.Register(shop);

        Assert.Equal(["ready"], Heard);
        Assert.Equal((shop, bank), customer.Services);
    }

    [Fact]
    public void A_property_with_a_setter_of_its_own_is_filled_through_it()
    {
        var till = Spawn<Till>();
        var bank = Spawn<Bank>();

        Context.Register(bank);

        // The setter is what adds to the list. Writing straight to the backing field would leave
        // it empty.
        Assert.Equal([bank], till.Opened);
    }

    [Fact]
    public void Registrations_made_by_a_hook_queue_behind_the_running_one()
    {
        var (shop, bank) = (Spawn<Shop>(), Spawn<Bank>());
        Spawn(new Customer { WhenReady = Note("customer") });
        Spawn(new Saver
        {
            WhenReady = () =>
            {
                // Called while the bank's registration is still running, so it is queued: the shop
                // is not visible on the next line. The customer becomes ready afterwards, and the
                // change is announced once for both registrations.
                Context.Register(shop);
                Heard.Add($"shop visible: {CoreDependencyContext.TryGet<Shop>(out _)}");
            },
        });
        Context.DependenciesChanged += Note("changed");

        Context.Register(bank);

        Assert.Equal(["shop visible: False", "customer", "changed"], Heard);
    }

    [Fact]
    public void A_component_destroyed_by_an_earlier_hook_of_the_pass_is_not_readied()
    {
        Saver? victim = null;
        // The lambda captures the variable, which is still null here but is assigned before the
        // registration runs the hook.
        Spawn(new Saver { WhenReady = () => victim?.DestroyNow() });
        victim = Spawn(new Saver { WhenReady = Note("victim") });

        Context.Register(Spawn<Bank>());

        Assert.Empty(Heard);
    }

    [Fact]
    public void After_a_hook_throws_the_next_registration_readies_the_rest()
    {
        Spawn(new Saver { WhenReady = () => throw new InvalidOperationException() });
        Spawn(new Saver { WhenReady = Note("second") });
        // The exception reaches the caller of Register and leaves the second saver waiting for its
        // hook. Registering an unrelated shop is enough to resume it.
        Assert.Throws<InvalidOperationException>(() => Context.Register(Spawn<Bank>()));
        Assert.Empty(Heard);

        Context.Register(Spawn<Shop>());

        Assert.Equal(["second"], Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_service_leaves_the_registry_unless_it_opted_out(bool leaves)
    {
        var bank = Spawn<Bank>();
        Context.Register(bank);
        // The same object is registered under a second type, so destroying it has to clear both
        // entries.
        Context.Register<QuorBehaviour>(bank);
        bank.IsRegisteredAsDependency = leaves;

        bank.DestroyNow();

        Assert.Equal((!leaves, !leaves), (Context.TryGet<Bank>(out _), Context.TryGet<QuorBehaviour>(out _)));
    }

    [Fact]
    public void Only_fitting_engine_objects_are_registered()
    {
        Assert.Throws<InvalidCastException>(() => Context.Register(Spawn<Bank>(), typeof(Shop)));
        // A plain string is passed over without an exception, and only the later Get shows that it
        // was not registered.
        Context.Register("plain");
        Assert.Throws<KeyNotFoundException>(Context.Get<string>);
    }

    [Fact]
    public void A_request_callback_runs_once_and_is_withdrawn_with_its_owner()
    {
        Spawn<Shop>().RequestType(typeof(Bank), _ => Heard.Add("kept"));
        var gone = Spawn<Shop>();
        gone.RequestType(typeof(Bank), _ => Heard.Add("withdrawn"));
        gone.DestroyNow();

        Context.Register(Spawn<Bank>());
        // A second bank would run the callback again if it had not been removed after its first
        // use.
        Context.Register(Spawn<Bank>());

        Assert.Equal(["kept"], Heard);
    }

    [Fact]
    public void Unloading_a_root_drops_the_services_and_waiters_below_it_only()
    {
        var root = SceneObject.Spawn("Root");
        var (inside, waiter) = (Spawn<Shop>(root.Transform), Spawn<Customer>(root.Transform));
        Context.Register(inside);
        // This provider is not under the root, so it has to survive the unloading.
        Context.Register(Spawn<CoreDependencyProvider>());

        Context.UnloadRoot(root);

        Assert.True(inside.Unloaded && waiter.Unloaded);
        Assert.Empty(Context.Waiting);
        Assert.Equal((false, true), (Context.TryGet<Shop>(out _), Context.TryGet<CoreDependencyProvider>(out _)));
    }

    [Fact]
    public void A_filled_member_gives_its_place_among_the_missing_to_the_last_one()
    {
        var stall = Spawn<Stall>();

        Context.Register(Spawn<Shop>());

        // The members are Shop, Bank, Till in that order. Filling Shop moves the last one, Till,
        // into its place, which leaves Till, Bank. Callers cannot rely on the order of
        // declaration.
        Assert.Equal([typeof(Till), typeof(Bank)], Context.GetMissingDependencies(stall));
    }

    [Fact]
    public void A_circle_of_waits_is_spelt_out()
    {
        Spawn<Egg>();
        var members = QuorDependencyCache.GetDependencyMembers(typeof(Hen));

        // The egg already waits for a hen, so checking a hen that needs an egg closes the circle.
        // The message names the types along the path back to the start.
        var cycle = Assert.Throws<CyclicDependencyException>(() => Context.CheckCyclicDependencies(Spawn<Hen>(), members));

        Assert.Equal("Hen -> Egg -> Hen", cycle.Message);
    }

    [Fact]
    public void A_wait_that_times_out_names_the_service_nobody_registered()
    {
        var saver = Spawn<Saver>();

        var failure = Assert.Throws<DriverException>(() => Host.StepUntil(() => saver.DependenciesReadied, seconds: 0.1f));

        Assert.Contains("(Saver) waits for unregistered Bank", failure.Message);
    }

    [Fact]
    public void A_new_root_opens_an_empty_context_and_leaves_the_first_root_driving_updates()
    {
        var bank = Spawn<Bank>();
        // Keeps the bank alive through the load, so its absence from the new context is due to the
        // context being new and not to the bank being destroyed.
        Scenes.KeepAcrossLoads(bank);
        var earlier = Context;
        earlier.Register(bank);

        Scenes.Load("Boot");

        Assert.Single(Scenes.FindAll<CoreDependencyContext>());
        Assert.NotSame(earlier, Context);
        Assert.Same(bank, earlier.Get<Bank>());
        Assert.False(Context.TryGet<Bank>(out _));
    }

    [Fact]
    public void Providers_fall_back_upwards_and_set_up_after_their_parent_raises()
    {
        var top = Spawn(new Provider { Offers = "top" });
        // A provider between top and bottom offers neither type, so the string is found two levels
        // up. The bottom's own 7 is not available yet.
        var bottom = Spawn(new Provider { Offers = 7 }, Spawn<Provider>(top.Transform).Transform);
        Assert.Equal(("top", false), (bottom.GetDependency<string>(), bottom.HasDependency<int>()));

        var parent = new Provider { Offers = "parent" };
        // The parent is named but not spawned, so the child has not set up and lacks its int.
        // Spawning the parent lets the child offer 7 while strings still come from above.
        var child = Spawn(new Provider { Offers = 7, ParentProvider = parent });
        Assert.False(child.HasDependency<int>());
        Spawn(parent);
        Assert.Equal(("parent", 7), (child.GetDependency<string>(), child.GetDependency<int>()));

        // Without replace the existing entry wins silently. A value that does not fit the type
        // throws.
        top.RegisterDependency(typeof(string), "ignored");
        Assert.Equal("top", top.GetDependency<string>());
        top.RegisterDependency(typeof(string), "new", replace: true);
        Assert.Equal("new", top.GetDependency<string>());
        Assert.Throws<ArgumentException>(() => top.RegisterDependency(typeof(string), 1));
    }

    private sealed class Shop : QuorBehaviour;

    private sealed class Bank : QuorBehaviour;

    private class Saver : QuorBehaviour
    {
        /// <summary>
        /// Private and declared in a base class of Customer, so filling a Customer has to look at
        /// the members of its base types too.
        /// </summary>
        [QuorDependency]
        private Bank? _bank = null;

        public Action? WhenReady { get; init; }

        protected Bank? Account => _bank;

        protected override void OnDependenciesReady() => WhenReady?.Invoke();
    }

    private sealed class Customer : Saver
    {
        public (Shop, Bank?) Services => (Shop, Account);

        [QuorDependency]
        private Shop Shop { get => Injected(field); set; }
    }

    private sealed class Till : QuorBehaviour
    {
        public List<Bank> Opened { get; } = [];

        [QuorDependency]
        private Bank Bank { get => Injected(field); set => Opened.Add(field = value); }
    }

    /// <summary>
    /// The order of these fields is the order of the missing list that the test on filled members
    /// expects.
    /// </summary>
    private sealed class Stall : QuorBehaviour
    {
        [QuorDependency]
        private Shop? _shop = null;

        [QuorDependency]
        private Bank? _bank = null;

        [QuorDependency]
        private Till? _till = null;

        public bool IsOpen => _shop is not null && _bank is not null && _till is not null;
    }

    private sealed class Hen : QuorBehaviour
    {
        [QuorDependency]
        private Egg? Egg { get; set; }
    }

    private sealed class Egg : QuorBehaviour
    {
        [QuorDependency]
        private Hen? Hen { get; set; }
    }

    private sealed class Provider : DependencyProviderComponent
    {
        public object Offers { get; init; } = new();

        /// <summary>
        /// Registers under the runtime type of the value, so "top" is found as a string and 7 as an
        /// int although the property is typed object.
        /// </summary>
        protected override void SetUpDependencies() => RegisterDependency(Offers.GetType(), Offers);
    }
}
