using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A provider in the scene that falls back to the nearest provider above it, and sets itself up after that one.</summary>
public abstract class DependencyProviderComponent : Behaviour, IDependencyProvider
{
    private readonly DependencyProvider _provider = new();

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

        // A child sets up after its parent's next raise, so one created after that parent has set up waits for a later one.
        if (ParentProvider is null)
        {
            InternalInitialize();
        }
        else
        {
            ParentProvider.ProviderInitialized += InternalInitialize;
        }
    }

    private void InternalInitialize()
    {
        ParentProvider?.ProviderInitialized -= InternalInitialize;
        SetUpDependencies();
        ProviderInitialized?.Invoke();
    }
}
