/*
 * Maps a contract type to an implementation and, once there is one, to its instance. Resolve
 * prefers a held instance, then builds a new object if the contract has just a transient
 * registration, and otherwise creates and keeps a singleton. CreateSingleton chooses between a
 * constructor call, a copy of a template and a new scene object. A process reset replaces
 * Instance, so a reference kept from before it points to the old registrations. The dictionaries
 * have no lock.
 */
using System.Reflection;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The registrations and instances behind <see cref="ServiceLocator"/>. A component stays held after its destruction.</summary>
[Shared]
public class ServiceLocatorLazy
{
    /// <summary>
    /// Contract to implementation. Changing an entry doesn't affect an instance already held, which
    /// Resolve keeps returning until it is unregistered.
    /// </summary>
    private readonly Dictionary<Type, Type> _singletons = [];
    private readonly Dictionary<Type, Type> _transients = [];
    private readonly Dictionary<Type, object> _singletonInstances = [];
    private readonly Dictionary<Type, string> _singletonsTemplateName = [];

    static ServiceLocatorLazy() => ProcessState.OnReset(() => Instance = new ServiceLocatorLazy());

    protected ServiceLocatorLazy()
    {
    }

    public static ServiceLocatorLazy Instance { get; private set; } = new();

    public bool IsEmpty => _singletons.Count == 0 && _transients.Count == 0;

    public void RegisterSingleton<TConcrete>() => RegisterSingleton(typeof(TConcrete));

    /// <summary>Registers a type that was found at run time as its own singleton.</summary>
    public void RegisterSingleton(Type concrete) => _singletons[concrete] = concrete;

    public void RegisterSingleton<TAbstract, TConcrete>()
        where TConcrete : TAbstract => _singletons[typeof(TAbstract)] = typeof(TConcrete);

    /// <summary>
    /// The key is the compile-time type: an instance passed through an interface variable is held
    /// under the interface, not under its own class.
    /// </summary>
    public void RegisterSingleton<TConcrete>(TConcrete instance)
        where TConcrete : class => RegisterInstance(typeof(TConcrete), instance);

    public void RegisterSingletonReflectThree<TConcrete>(TConcrete instance)
        where TConcrete : class => RegisterSingleton(instance);

    /// <summary>Registers a component that is made from the template with this key.</summary>
    public void RegisterSingleton<TConcrete>(string templateName) => RegisterSingleton<TConcrete, TConcrete>(templateName);

    public void RegisterSingleton<TAbstract, TConcrete>(string templateName)
        where TConcrete : TAbstract
    {
        RegisterSingleton<TAbstract, TConcrete>();
        _singletonsTemplateName[typeof(TAbstract)] = templateName;
    }

    public void RegisterInstance(Type contract, object instance)
    {
        // Maps the contract to itself, replacing an earlier implementation. If the instance is
        // later unregistered, Resolve tries to create the contract type itself.
        RegisterSingleton(contract);
        _singletonInstances[contract] = instance;
    }

    public TConcrete RegisterAndResolveSingleton<TConcrete>()
        where TConcrete : class
    {
        RegisterSingleton<TConcrete>();
        return Resolve<TConcrete>();
    }

    public void RegisterTransient<TAbstract, TConcrete>()
        where TConcrete : TAbstract => _transients[typeof(TAbstract)] = typeof(TConcrete);

    public void RegisterTransient<TAbstract, TConcrete>(string templateName)
        where TConcrete : TAbstract
    {
        RegisterTransient<TAbstract, TConcrete>();
        _singletonsTemplateName[typeof(TAbstract)] = templateName;
    }

    public T Resolve<T>()
        where T : class => (T)Resolve(typeof(T));

    /// <summary>With <paramref name="onlyExisting"/> no singleton is created; a transient still is.</summary>
    public T? Resolve<T>(bool onlyExisting)
        where T : class => !onlyExisting || WasResolved<T>() || IsTransient(typeof(T)) ? Resolve<T>() : null;

    public object Resolve(Type contract)
    {
        if (_singletonInstances.TryGetValue(contract, out var instance))
        {
            return instance;
        }

        if (IsTransient(contract))
        {
            return Construct(_transients[contract]);
        }

        // An unregistered contract becomes its own implementation, while an existing mapping
        // stays. If creation then throws, this registration remains but no instance is stored, so
        // the next request tries again.
        _singletons.TryAdd(contract, contract);
        instance = _singletonInstances[contract] = CreateSingleton(contract, _singletons[contract]);
        (instance as IMultiSceneSingleton)?.HandleNewSceneLoaded();
        return instance;
    }

    public T ResolveUnSafe<T>() => (T)_singletonInstances[typeof(T)];

    public void UnRegisterSingleton<T>() => UnRegisterSingleton(typeof(T));

    /// <summary>
    /// Keeps the registration and template name, so the next Resolve builds the same implementation
    /// again.
    /// </summary>
    public void UnRegisterSingleton(Type contract) => _singletonInstances.Remove(contract);

    public bool WasRegisterSingleton<T>() => _singletons.ContainsKey(typeof(T));

    public bool WasResolved<T>() => WasResolved(typeof(T));

    public bool WasResolved(Type contract) => _singletonInstances.ContainsKey(contract);

    public void HandleNewSceneLoaded()
    {
        // Works on a copy, because a started routine may resolve or unregister services and so
        // change the dictionary during the loop.
        foreach (var singleton in _singletonInstances.Values.OfType<IMultiSceneSingleton>().ToList())
        {
            // A routine needs a live Behaviour to run on, so destroyed components and plain
            // objects are passed over.
            if (singleton is Behaviour { IsDestroyed: false } component)
            {
                component.StartRoutine(singleton.HandleNewSceneLoaded());
            }
        }
    }

    /// <summary>Forgets everything but the multi-scene singletons.</summary>
    public void Reset()
    {
        // ToList must run before the clearing below, since the lazy query would otherwise read an
        // empty dictionary.
        var kept = _singletonInstances.Where(entry => entry.Value is IMultiSceneSingleton).ToList();
        _singletons.Clear();
        _transients.Clear();
        _singletonInstances.Clear();
        _singletonsTemplateName.Clear();
        foreach (var (contract, instance) in kept)
        {
            // The implementation is now the kept instance's own class: an interface contract held
            // by class A maps to A. Its template name isn't restored.
            _singletons[contract] = instance.GetType();
            _singletonInstances[contract] = instance;
        }
    }

    /// <summary>
    /// Non-public constructors count too. An interface has no constructor and an abstract class
    /// can't be built, so both end in the exception, as does a class without a parameterless
    /// constructor.
    /// </summary>
    internal static object Construct(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // DoNotWrapExceptions lets the constructor's own exception reach the caller instead of a
        // TargetInvocationException.
        return constructor is null || type.IsAbstract
            ? throw new InvalidOperationException($"No {type.Name} was registered, and the locator cannot make one.")
            : constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// A singleton registration wins over a transient one for the same contract, whichever was made
    /// first.
    /// </summary>
    private bool IsTransient(Type contract) => !_singletons.ContainsKey(contract) && _transients.ContainsKey(contract);

    private object CreateSingleton(Type contract, Type implementation)
    {
        // Components can't come from a bare constructor call here; they are made on a scene
        // object.
        if (!implementation.IsSubclassOf(typeof(Component)))
        {
            return Construct(implementation);
        }

        var name = $"{contract.FullName} (singleton)";
        // With a template, the first component that fits the contract is taken, whatever
        // implementation was registered, and First throws if none fits.
        return _singletonsTemplateName.TryGetValue(contract, out var templateName)
            ? Assets.Get<SceneObject>(templateName).Instantiate().Named(name).Components.ToArray().First(contract.IsInstanceOfType)
            : SceneObject.Spawn(name).Add(implementation);
    }
}
