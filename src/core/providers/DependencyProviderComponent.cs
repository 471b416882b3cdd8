using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A provider in the scene that falls back to the nearest provider above it, and sets itself up after that one.</summary>
public abstract class DependencyProviderComponent : Behaviour, IDependencyProvider
{
    private readonly DependencyProvider _provider = new();
    private bool _isInitialized;

    public event Action? ProviderInitialized;

    /// <summary>Found above the object; a root object may be given one by its scene.</summary>
    public DependencyProviderComponent? ParentProvider { get; set; }

    public virtual void RegisterDependency(Type contract, object instance, bool replace = false) =>
        _provider.RegisterDependency(contract, instance, replace);

    public virtual bool DeleteDependency(Type contract) => _provider.DeleteDependency(contract);

    public virtual bool DeleteDependency<T>() => _provider.DeleteDependency<T>();

    public virtual bool HasDependency(Type contract) =>
        _provider.HasDependency(contract) || ParentProvider?.HasDependency(contract) == true;

    public virtual bool HasDependency<T>() => HasDependency(typeof(T));

    public virtual T? GetDependency<T>()
    {
        if (_provider.HasDependency<T>())
        {
            return _provider.GetDependency<T>();
        }

        return ParentProvider is null ? default : ParentProvider.GetDependency<T>();
    }

    protected abstract void SetUpDependencies();

    protected override void OnCreate()
    {
        if (Transform.Parent is { } parent)
        {
            ParentProvider = parent.GetInParents<DependencyProviderComponent>();
        }

        // A parent that has already set up raises its signal only that once. Waiting for another raise would leave this
        // provider, and every provider below it, empty for good; and since a tree wakes from the top down, that would be
        // every child provider built together with its parent.
        if (ParentProvider is { _isInitialized: false })
        {
            ParentProvider.ProviderInitialized += InternalInitialize;
        }
        else
        {
            InternalInitialize();
        }
    }

    private void InternalInitialize()
    {
        ParentProvider?.ProviderInitialized -= InternalInitialize;
        SetUpDependencies();
        _isInitialized = true;
        ProviderInitialized?.Invoke();
    }
}
