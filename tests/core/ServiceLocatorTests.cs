/*
 * Registers and requests services through the static ServiceLocator and the ServiceLocatorLazy
 * instance behind it, which share their registrations. Registering creates nothing: a request
 * makes the object, and the registration decides whether it is held for the next one. The tests
 * then unset, reset or change scenes to see which held objects remain.
 */
using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class ServiceLocatorTests : CoreTest
{
    private static ServiceLocatorLazy Locator => ServiceLocatorLazy.Instance;

    [Fact]
    public void A_singleton_is_made_on_first_request_and_anew_after_unsetting()
    {
        ServiceLocator.Set<IBaseSignal, Signal>();
        // Only a made instance counts as set, so a registration alone gives false here and null
        // from a lookup of existing ones.
        Assert.False(ServiceLocator.IsSet<IBaseSignal>());
        Assert.Null(Locator.Resolve<IBaseSignal>(onlyExisting: true));

        var first = ServiceLocator.Get<IBaseSignal>();
        Assert.Same(first, ServiceLocator.Get<IBaseSignal>());
        ServiceLocator.Unset<IBaseSignal>();

        // Unsetting dropped the instance but not the registration, so the interface still resolves
        // to a new Signal.
        Assert.NotSame(first, Assert.IsType<Signal>(ServiceLocator.Get<IBaseSignal>()));
    }

    [Fact]
    public void A_transient_is_never_held()
    {
        Locator.RegisterTransient<IBaseSignal, Signal>();

        Assert.NotSame(ServiceLocator.Get<IBaseSignal>(), ServiceLocator.Get<IBaseSignal>());
        Assert.False(ServiceLocator.IsSet<IBaseSignal>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_gets_an_object_and_is_still_held_after_its_scene_is_gone(bool fromTemplate)
    {
        if (fromTemplate)
        {
            Locator.RegisterSingleton<CoreDependencyProvider>("Bat");
        }

        var component = ServiceLocator.Get<CoreDependencyProvider>();
        Scenes.Load("Empty");

        Assert.Equal("QuorVale.Core.CoreDependencyProvider (singleton)", component.Name);
        // The scene load destroyed the component, yet the locator keeps handing out the same
        // reference. Callers have to check whether it is still alive.
        Assert.True(component.IsDestroyed);
        Assert.Same(component, ServiceLocator.Get<CoreDependencyProvider>());
    }

    /// <summary>
    /// The cases are a name that exists nowhere, a type of the runtime, a game type paired with the
    /// wrong assembly, and no name at all.
    /// </summary>
    [Theory]
    [InlineData("No.Such.Type")]
    [InlineData("System.IO.MemoryStream")]
    [InlineData("QuorVale.Core.Signal, System.Runtime")]
    [InlineData("")]
    public void Only_the_games_own_types_are_found_by_name(string unknown)
    {
        // Setting by name makes the object at once and files it under its own type, not under
        // object.
        Assert.Same(ServiceLocator.Set<object>("QuorVale.Core.Signal"), ServiceLocator.Get<Signal>());

        Assert.Null(ServiceLocator.Get<object>(unknown));
        Host.ExpectError($"Type {unknown} not found!!!");
    }

    [Fact]
    public void A_reset_keeps_multi_scene_singletons_only()
    {
        var traveller = ServiceLocator.Get<Traveller>();
        ServiceLocator.Get<Signal>();

        Locator.Reset();
        // Of the two services only Traveller survived the reset, and it is told of the new scene
        // once.
        Locator.HandleNewSceneLoaded();

        Assert.Equal((true, false, 1), (ServiceLocator.IsSet<Traveller>(), ServiceLocator.IsSet<Signal>(), traveller.Arrivals));
    }

    private sealed class Traveller : Behaviour, IMultiSceneSingleton
    {
        public int Arrivals { get; private set; }

        /// <summary>
        /// The body of an iterator does nothing until it is enumerated, so an arrival is counted
        /// only if the locator runs the routine as well as calling it.
        /// </summary>
        public IEnumerator HandleNewSceneLoaded()
        {
            Arrivals++;
            yield break;
        }
    }
}
