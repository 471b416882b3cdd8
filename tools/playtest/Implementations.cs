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

    /// <summary>Those with the given names, or all when none is given. A name that nothing has is reported.</summary>
    public static IEnumerable<T> Named<T>(string[] names, Func<T, string> nameOf, Report report)
    {
        var all = Of<T>();
        foreach (var unknown in names.Except(all.Select(nameOf)))
        {
            report.Fail($"'{unknown}' is none of: {string.Join(", ", all.Select(nameOf))}");
        }

        return all.Where(candidate => names.Length == 0 || names.Contains(nameOf(candidate)));
    }
}
