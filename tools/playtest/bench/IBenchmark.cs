namespace QuorVale.Playtest;

/// <summary>One measurement of the <c>bench</c> verb. Implementations are found by reflection.</summary>
internal interface IBenchmark
{
    /// <summary>The word that selects this benchmark alone: <c>bench NAME</c>.</summary>
    string Name { get; }

    void Run(Report report);
}
