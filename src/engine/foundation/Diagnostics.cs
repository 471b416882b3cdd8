namespace QuorVale.Runtime;

/// <summary>Lets upper layers explain a stall (an input lock, a missing service) to whoever gave up waiting.</summary>
public static class Diagnostics
{
    private static readonly List<Func<IEnumerable<string>>> Probes = [];

    /// <summary>Adds a source of findings for the life of the process. Call it from a static constructor.</summary>
    public static void AddProbe(Func<IEnumerable<string>> probe) => Probes.Add(probe);

    public static IEnumerable<string> Findings() => Probes.ToArray().SelectMany(probe => probe());
}
