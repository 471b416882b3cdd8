namespace QuorVale.Core;

/// <summary>An explicit map from contract types to instances.</summary>
public interface IDependencyProvider
{
    void RegisterDependency(Type contract, object instance, bool replace = false);

    bool DeleteDependency(Type contract);

    bool DeleteDependency<T>();

    bool HasDependency(Type contract);

    bool HasDependency<T>();

    T? GetDependency<T>();
}
