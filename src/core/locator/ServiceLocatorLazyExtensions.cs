using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The locator's operations for types that are known only by their full name, as in the tutorial's tables.</summary>
public static class ServiceLocatorLazyExtensions
{
    public static bool WasResolved(this ServiceLocatorLazy locator, string typeName) =>
        FindType(typeName) is { } type && locator.WasResolved(type);

    public static object? Resolve(this ServiceLocatorLazy locator, string typeName) =>
        FindType(typeName) is { } type ? locator.Resolve(type) : null;

    public static void UnRegisterSingleton(this ServiceLocatorLazy locator, string typeName)
    {
        if (FindType(typeName) is { } type)
        {
            locator.UnRegisterSingleton(type);
        }
    }

    public static object? RegisterSingleton(this ServiceLocatorLazy locator, string typeName)
    {
        if (FindType(typeName) is not { } type)
        {
            return null;
        }

        var instance = ServiceLocatorLazy.Construct(type);
        locator.RegisterInstance(type, instance);
        return instance;
    }

    // Names come from downloaded tables, so only the game's own assemblies are searched.
    private static Type? FindType(string typeName)
    {
        var type = string.IsNullOrEmpty(typeName)
            ? null
            : TypeRegistry.Assemblies.Select(assembly => assembly.GetType(typeName)).FirstOrDefault(found => found is not null);
        if (type is null)
        {
            Log.Error($"Type {typeName} not found!!!");
        }

        return type;
    }
}
