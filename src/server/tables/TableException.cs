namespace QuorVale.Server.Tables;

/// <summary>Tells a designer which record of which file breaks which rule.</summary>
public sealed class TableException(string file, string record, string rule) : Exception($"{file}: {record}: {rule}")
{
    /// <summary>The path below the tables' directory.</summary>
    public string File { get; } = file;

    public string Record { get; } = record;

    public string Rule { get; } = rule;
}
