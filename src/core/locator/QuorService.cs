/*
 * Forwards to the current ServiceLocatorLazy.Instance, so registrations made here are shared with
 * ServiceLocator.
 */
namespace QuorVale.Core;

/// <summary>A second, smaller face of the service locator.</summary>
public static class QuorService
{
    public static T GetInstance<T>()
        where T : class => ServiceLocatorLazy.Instance.Resolve<T>();

    /// <summary>
    /// Creates nothing: a type without a held instance raises KeyNotFoundException, where
    /// GetInstance would make one.
    /// </summary>
    public static T GetInstanceUnsafe<T>()
        where T : class => ServiceLocatorLazy.Instance.ResolveUnSafe<T>();

    public static void Register<T>()
        where T : class => ServiceLocatorLazy.Instance.RegisterSingleton<T>();

    public static void Register<T>(T instance)
        where T : class => ServiceLocatorLazy.Instance.RegisterSingleton(instance);
}
