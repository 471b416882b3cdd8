/*
 * Stores instances under their contract type in a dictionary, checking the fit on the way in so
 * that the cast in GetDependency holds.
 */
namespace QuorVale.Core;

/// <summary>Holds one instance for each contract type.</summary>
public sealed class DependencyProvider : IDependencyProvider
{
    private readonly Dictionary<Type, object> _dependencies = [];

    public void RegisterDependency(Type contract, object instance, bool replace = false)
    {
        // A null instance fails this check too, so null is never stored.
        if (!contract.IsInstanceOfType(instance))
        {
            throw new ArgumentException($"Provided instance does not fulfill the contract, {contract.Name}");
        }

        // Without replace, the first registration stays and a later one is ignored without an
        // error.
        if (replace || !HasDependency(contract))
        {
            _dependencies[contract] = instance;
        }
    }

    public bool DeleteDependency(Type contract) => _dependencies.Remove(contract);

    public bool DeleteDependency<T>() => DeleteDependency(typeof(T));

    public bool HasDependency(Type contract) => _dependencies.ContainsKey(contract);

    public bool HasDependency<T>() => HasDependency(typeof(T));

    /// <summary>
    /// Looks up the exact type, so an instance registered under its class isn't found through its
    /// interface.
    /// </summary>
    public T GetDependency<T>() =>
        _dependencies.TryGetValue(typeof(T), out var instance) ? (T)instance : throw new MissingDependencyException(typeof(T));
}
