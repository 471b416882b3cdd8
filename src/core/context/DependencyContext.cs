using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Holds the services by contract type, fills the members that wait for them, and readies a component with its last one.</summary>
[Shared]
public sealed class DependencyContext
{
    private readonly Dictionary<Type, EngineDependencyEntry> _dependencyRegistry = [];
    private readonly OrderedDictionary<QuorBehaviour, List<MemberInfo>> _objectsToDependencies = [];
    private readonly Dictionary<Type, Action<object>?> _requestCallbacks = [];
    private readonly OrderedDictionary<Type, EngineDependencyEntry> _pendingRegistry = [];
    private bool _alreadyRegistering;

    /// <summary>Raised after every request and after every outermost registration.</summary>
    public event Action? DependenciesChanged;

    public IEnumerable<QuorBehaviour> Waiting => _objectsToDependencies.Keys;

    public void Register<T>(T obj)
        where T : class => Register(obj, typeof(T));

    public void Register(object? obj, Type contract) => Register(obj, contract, obj);

    /// <summary>
    /// Registers an object on behalf of a scene object or component; any other sponsor registers nothing. Waiting components are
    /// readied before the outermost call returns, and registrations that their hooks make take their turn after this one.
    /// </summary>
    public void Register(object? obj, Type contract, object? sponsor)
    {
        if (!contract.IsInstanceOfType(obj))
        {
            throw new InvalidCastException(
                $"Attempt to register object:{obj} under type: {contract.Name}. These types are not convertible");
        }

        (obj as QuorBehaviour)?.IsRegisteredAsDependency = true;
        if (sponsor is not SceneNode node)
        {
            return;
        }

        _pendingRegistry[contract] = new EngineDependencyEntry(contract, obj, node);
        if (!_alreadyRegistering)
        {
            RegisterPending();
            DependenciesChanged?.Invoke();
        }
    }

    public void Request(QuorBehaviour requestor, IEnumerable<MemberInfo> members)
    {
        _objectsToDependencies.Remove(requestor, out var stillMissing);
        var missing = members.Union(stillMissing ?? []).ToList();
        FillAll(requestor, missing, member => _dependencyRegistry.GetValueOrDefault(TypeOf(member)));
        if (missing.Count > 0)
        {
            _objectsToDependencies[requestor] = missing;
        }
        else
        {
            requestor.DoDependenciesReady();
        }

        DependenciesChanged?.Invoke();
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new KeyNotFoundException(
        $"Tried to get dependency type [{typeof(T).Name}] but no object of that type has been registered.");

    public T? TryGet<T>()
        where T : class => _dependencyRegistry.GetValueOrDefault(typeof(T))?.Target as T;

    public bool TryGet<T>([NotNullWhen(true)] out T? value)
        where T : class => (value = TryGet<T>()) is not null;

    /// <summary>Calls back at once and returns null when the type is registered; else returns the means to withdraw the callback.</summary>
    public IDisposable? RequestWithCallback(Type type, Action<object> callback)
    {
        if (_dependencyRegistry.TryGetValue(type, out var entry))
        {
            callback(entry.Target);
            return null;
        }

        _requestCallbacks[type] = _requestCallbacks.GetValueOrDefault(type) + callback;
        return new DisposableAction(() => UnregisterCallback(type, callback));
    }

    public void UnregisterCallback(Type type, Action<object> callback)
    {
        if (_requestCallbacks.Remove(type, out var chain) && chain - callback is { } rest)
        {
            _requestCallbacks[type] = rest;
        }
    }

    /// <summary>Lets go of a component. Those that were given it as a service keep it.</summary>
    public void UnloadObject(QuorBehaviour component)
    {
        if (component.IsRegisteredAsDependency)
        {
            EntriesWhere(entry => entry.Target == component).ForEach(entry => _dependencyRegistry.Remove(entry.Type));
        }

        component.OnUnloaded();
        _objectsToDependencies.Remove(component);
    }

    /// <summary>Lets go of every service and every waiting component at or below the root.</summary>
    public void UnloadRoot(SceneNode root)
    {
        if (!root.IsDestroyed)
        {
            Log.Info($"[DependencyContext] Deregistering root named {root.Name}");
        }

        var entries = EntriesWhere(entry => entry.GetEngineTransform()?.IsAtOrBelow(root.Transform) == true);
        entries.ForEach(entry => (entry.Target as QuorBehaviour)?.OnUnloaded());
        entries.ForEach(entry => _dependencyRegistry.Remove(entry.Type));

        var waiting = Waiting.Where(component => component.IsAlive() && component.Transform.IsAtOrBelow(root.Transform)).ToList();
        waiting.ForEach(component => component.OnUnloaded());
        waiting.ForEach(component => _objectsToDependencies.Remove(component));
    }

    /// <summary>The types that a waiting component still lacks.</summary>
    public List<Type> GetMissingDependencies(QuorBehaviour component) => _objectsToDependencies[component].ConvertAll(TypeOf);

    public void CheckCyclicDependencies(QuorBehaviour requestor, IEnumerable<MemberInfo> members)
    {
        var waitsFor = Waiting.DistinctBy(component => component.GetType())
            .ToDictionary(component => component.GetType(), GetMissingDependencies);
        var root = new DependencyNode(null, requestor.GetType());
        foreach (var member in members)
        {
            new DependencyNode(root, TypeOf(member)).ThrowIfLeadsTo(root.Type, waitsFor);
        }
    }

    private static Type TypeOf(MemberInfo member) => ReflectionUtils.GetMemberType(member);

    // A filled member leaves its list by giving its place to the last one, which is examined next.
    private static void FillAll(QuorBehaviour component, List<MemberInfo> missing, Func<MemberInfo, EngineDependencyEntry?> entryFor)
    {
        for (var index = 0; index < missing.Count;)
        {
            if (TryFill(component, missing[index], entryFor(missing[index])))
            {
                missing[index] = missing[^1];
                missing.RemoveAt(missing.Count - 1);
            }
            else
            {
                index++;
            }
        }
    }

    private static bool TryFill(QuorBehaviour component, MemberInfo member, EngineDependencyEntry? entry)
    {
        if (entry is null || entry.Type != TypeOf(member))
        {
            return false;
        }

        ReflectionUtils.SetMemberValue(member, component, entry.Target);
        return true;
    }

    private List<EngineDependencyEntry> EntriesWhere(Func<EngineDependencyEntry, bool> match) =>
        [.. _dependencyRegistry.Values.Where(match)];

    private void RegisterPending()
    {
        _alreadyRegistering = true;
        try
        {
            while (_pendingRegistry.Count > 0)
            {
                var entry = _pendingRegistry.GetAt(0).Value;
                _pendingRegistry.RemoveAt(0);
                DoRegister(entry);
            }
        }
        finally
        {
            _alreadyRegistering = false;
        }
    }

    private void DoRegister(EngineDependencyEntry entry)
    {
        _dependencyRegistry[entry.Type] = entry;
        foreach (var (component, missing) in _objectsToDependencies)
        {
            FillAll(component, missing, _ => entry);
        }

        // The pass readies, one at a time, each component whose last member it filled, so that those after a hook that throws are
        // still there for the next registration to ready. A component destroyed while it waits is never readied, though: one that
        // an earlier hook of this pass destroyed has left the list already, and is passed over.
        foreach (var component in Waiting.Where(component => _objectsToDependencies[component].Count == 0).ToList())
        {
            if (_objectsToDependencies.Remove(component))
            {
                component.DoDependenciesReady();
            }
        }

        _requestCallbacks.GetValueOrDefault(entry.Type)?.Invoke(entry.Target);
        _requestCallbacks.Remove(entry.Type);
    }
}
