namespace QuorVale.Core;

/// <summary>The process-wide registry of shared objects by type; what nobody registered is created on first request.</summary>
public static class ServiceLocator
{
    private static ServiceLocatorLazy Locator => ServiceLocatorLazy.Instance;

    public static T Get<T>()
        where T : class => Locator.Resolve<T>();

    /// <summary>The singleton of the type with this full name; an unknown name is logged and gives null.</summary>
    public static T? Get<T>(string typeName)
        where T : class => (T?)Locator.Resolve(typeName);

    /// <summary>Whether an instance is held. A bare registration does not count.</summary>
    public static bool IsSet<T>()
        where T : class => Locator.WasResolved<T>();

    public static bool IsSet(string typeName) => Locator.WasResolved(typeName);

    public static void Set<T>()
        where T : class => Locator.RegisterSingleton<T>();

    public static void Set<T, TConcrete>()
        where T : class where TConcrete : T => Locator.RegisterSingleton<T, TConcrete>();

    public static void Set<T>(T instance)
        where T : class => Locator.RegisterSingleton(instance);

    /// <summary>Creates an instance of the type with this full name and makes it that type's singleton.</summary>
    public static T? Set<T>(string typeName)
        where T : class => (T?)ServiceLocatorLazyExtensions.RegisterSingleton(Locator, typeName);

    /// <summary>Drops the held instance; the next request creates a new one.</summary>
    public static void Unset<T>()
        where T : class => Locator.UnRegisterSingleton<T>();

    public static void Unset(string typeName) => Locator.UnRegisterSingleton(typeName);
}
