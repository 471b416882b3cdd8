namespace QuorVale.Playtest;

/// <summary>One command of the tool. Implementations are found by reflection.</summary>
internal interface IVerb
{
    string Name { get; }

    string Usage { get; }

    void Run(string[] arguments, Report report);
}
