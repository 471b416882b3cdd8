namespace QuorVale.Playtest;

/// <summary>Finds the tool's verbs, benchmarks and shot lists, so that adding one is adding a file.</summary>
internal static class Implementations
{
    public static IReadOnlyList<T> Of<T>() =>
    [
        .. typeof(Implementations).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name)
            .Select(Activator.CreateInstance)
            .OfType<T>(),
    ];
}
