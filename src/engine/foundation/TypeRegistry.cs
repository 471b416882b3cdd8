/*
 * Finds assemblies by file name in the application's folder and loads them, in ordinal order, on
 * the first read of Assemblies; IsOwn compares only the name's prefix.
 */
using System.Reflection;

namespace QuorVale.Runtime;

/// <summary>Knows the program's own assemblies, including those that nothing has touched yet.</summary>
public static class TypeRegistry
{
    private const string OwnPrefix = "QuorVale";

    /// <summary>
    /// Lazy also keeps a failure: if one file cannot be loaded, each later read throws again.
    /// </summary>
    private static readonly Lazy<Assembly[]> Own = new(LoadOwnAssemblies);

    public static IReadOnlyList<Assembly> Assemblies => Own.Value;

    public static bool IsOwn(Assembly assembly) => IsOwn(assembly.GetName());

    private static bool IsOwn(AssemblyName name) => name.Name?.StartsWith(OwnPrefix, StringComparison.Ordinal) == true;

    private static Assembly[] LoadOwnAssemblies() =>
    [
        .. Directory.EnumerateFiles(AppContext.BaseDirectory, $"{OwnPrefix}*.dll")
            .Order(StringComparer.Ordinal)
            .Select(path => Assembly.Load(Path.GetFileNameWithoutExtension(path))),
    ];
}
