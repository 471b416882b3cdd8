using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>Finds the classes that the tables name. The tables are downloaded, so a class of any other kind is never constructed.</summary>
internal static class NamedTypes
{
    public static T? Create<T>(string fullName)
        where T : class => Find<T>(fullName) is { } type ? (T?)Activator.CreateInstance(type) : null;

    /// <summary>The one in the service locator.</summary>
    public static T? Shared<T>(string fullName)
        where T : class => Find<T>(fullName) is { } type ? (T)ServiceLocatorLazy.Instance.Resolve(type) : null;

    private static Type? Find<T>(string fullName) => fullName.Length == 0
        ? null
        : TypeRegistry.Assemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(typeof(T).IsAssignableFrom);
}
